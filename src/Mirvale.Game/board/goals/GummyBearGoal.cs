/*
 * Counts the gummy bears that exist each time it is asked, so it keeps no tally and has nothing to
 * save. GetCurrentCounters remembers the level screen's counter, CollectionEffect sends a bear's
 * icon to it, and the arrival runs Control, which recounts and refreshes the subscribed counters.
 */
using System.Xml.Linq;

namespace Mirvale.Board;

/// <summary>Free every gummy bear.</summary>
public sealed class GummyBearGoal : ILevelGoal
{
    private const int DirtWeight = 100;

    private TargetCounter? _liveCounter;

    public CollectionEffect? collectionEffect { get; init; }

    public override bool IsComplete() => !Contains<GummyBear>();

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session) => [_liveCounter = NewLiveCounter()];

    public override void ShowValue(TargetCounter counter) => ShowRemaining(counter, Count<GummyBear>());

    /// <summary>Flies a freed bear to the counter, just as it looks at this moment.</summary>
    public void CollectionEffect(SpriteRenderer icon)
    {
        if (collectionEffect is null || !_liveCounter.IsAlive()) return;
        var flight = IEffect.EmitAt(collectionEffect, icon.Node.Position);
        flight.SetTarget(_liveCounter.nodeTarget);
        flight.onReach = Control;
        flight.Play();

        flight.animator?.Stop(StrikeEffect.Departure);
        flight.icon.Sprite = icon.Sprite;
        flight.icon.Node.Rotation = icon.Node.Rotation;
        // Divides out the scale that the icon inherits from the flight: a bear at 1.5 on a flight
        // at 0.5 gets 3, which shows as 1.5 again.
        flight.icon.Node.LocalScale = icon.Node.Scale / flight.Node.Scale;
    }

    public override int GetAssess(Slot slot) =>
        slot.CheckModifier(static modifier => modifier is Dirt) ? DirtWeight : 0;

    public override void Serialize(XElement xml)
    {
    }

    public override void Deserialize(XElement xml, LevelGoalInfo info)
    {
    }

    protected override string TargetText(LevelDesign design, LevelGoalInfo info)
    {
        // A preview counts records of the design, not bears on a board: two records that name bear
        // prefabs and one other give "2".
        var names = Content.GetPrefabList<GummyBear>().ConvertAll(bear => bear.Node.Name);
        return design.bigObjects.Count(record => names.Contains(record.content.name)).ToString();
    }
}
