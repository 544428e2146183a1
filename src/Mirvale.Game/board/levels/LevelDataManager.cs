using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>Reads every level of every block in full. Too slow for the level scene, which has its own list.</summary>
public sealed class LevelDataManager : Component
{
    private const float SecondsOfWorkPerFrame = 0.05f;

    /// <summary>Empty until all are read; then level n is at index n - 1.</summary>
    public List<LevelDesign> designs { get; private set; } = [];

    public Routine LoadLevels()
    {
        yield return Wait.NextFrame;
        var throttle = new DelayedAccess(SecondsOfWorkPerFrame);
        var read = new List<LevelDesign>();
        foreach (var path in Assets.List("Levels"))
        {
            read.Add(LevelDesign.Deserialize(XElement.Parse(Assets.ReadText(path) ?? "")));
            if (throttle.GetAccess()) yield return Wait.NextFrame;
        }

        designs = [.. read.OrderBy(design => design.number)];
        for (var i = 0; i < designs.Count; i++) designs[i].number = i + 1;
    }

    protected override void OnCreate() => StartRoutine(LoadLevels());
}
