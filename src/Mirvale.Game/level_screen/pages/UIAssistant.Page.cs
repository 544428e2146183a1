namespace Mirvale.LevelScreen;

public sealed partial class UIAssistant
{
    /// <summary>A named arrangement of panels, with its music and its time scale.</summary>
    public sealed class Page
    {
        public const string KeepMusic = "-";

        public required string name { get; init; }
        public List<CPanel> panels { get; init; } = [];

        /// <summary>Panels that the page leaves as they are.</summary>
        public List<CPanel> ignoring_panels { get; init; } = [];

        public string soundtrack { get; init; } = KeepMusic;

        /// <summary>Markers for the listeners of <see cref="onShowPage"/>.</summary>
        public string[] tags { get; init; } = [];

        public bool default_page { get; init; }
        public bool setTimeScale { get; init; } = true;
        public float timeScale { get; init; } = 1;

        public void Initialize()
        {
            for (var i = 0; i < tags.Length; i++) tags[i] = tags[i].Trim().ToUpperInvariant();
        }

        public bool HasTag(string tag) => tags.Contains(tag.ToUpperInvariant());
    }
}
