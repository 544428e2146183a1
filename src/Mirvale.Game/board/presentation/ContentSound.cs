namespace Mirvale.Board;

/// <summary>
/// Lets an object play sounds of the <see cref="AudioAssistant"/> by the short names that its code knows:
/// <c>new ContentSound(("Landing", "Land"))</c>. A name that the template does not hold is silent.
/// </summary>
public sealed class ContentSound(params IEnumerable<(string Name, string Clip)> sounds) : Component
{
    public List<Sound> clips { get; init; } = [.. sounds.Select(sound => new Sound(sound.Name, sound.Clip))];

    /// <summary>Keeps the object quiet while a board is being built or cleared away.</summary>
    public bool onlyDuringSession { get; init; } = true;

    public void Play(string name)
    {
        if (onlyDuringSession && SessionInfo.CurrentOrNull is not { isPlaying: true }) return;
        foreach (var sound in clips)
            if (sound.name == name) AudioAssistant.Shot(sound.clip);
    }

    /// <summary>The names that the components beside this one ask for.</summary>
    public List<string> GetClipNames() =>
        [.. Node.Components.OfType<ISounded>().SelectMany(kind => kind.GetSoundNames()).Distinct().Order()];

    /// <summary>A named sound under a short name. Entries of the same short name are equal.</summary>
    public sealed record Sound(string name, string clip)
    {
        public bool Equals(Sound? other) => name == other?.name;

        public override int GetHashCode() => name.GetHashCode();
    }
}
