/*
 * Keeps a large object under the pieces until all the cells it covers are open. A check over the
 * bears on the board tries a hit on each, and the hit only goes through when no cell is closed.
 * The leaving routine then gives up the cells, plays the clip and hands the icon to the bear goal,
 * if the level has one.
 */
using System.Xml.Linq;

namespace Mirvale.Contents;

/// <summary>Lies under the pieces, and is freed once its cells are filled and clear of dirt, glass and ice.</summary>
public sealed class GummyBear : IBigModifier, IGoalExclusive, IDestroyable
{
    /// <summary>Where the icon is drawn once the bear is free.</summary>
    public SortingLayerAndOrder cleanSorting { get; init; }

    public int2 size { get; init; } = new(2, 3);
    public SpriteRenderer? icon { get; private set; }

    public int destroyReward => 10;

    public static bool IsAnyLeaving() => Contains<GummyBear>(static bear => bear.destroying);

    public static void FreeTheOpened()
    {
        foreach (var bear in GetAll<GummyBear>()) bear.CheckIfGummyBearIsOpened();
    }

    /// <summary>
    /// The icon stays null when the template has no child "Icon"; positions then fall back to the
    /// bear's own node.
    /// </summary>
    public override void Initialize()
    {
        base.Initialize();
        icon = Node.Find("Icon")?.Get<SpriteRenderer>();
    }

    public override IEnumerable<int2> Shape() =>
        from x in Enumerable.Range(0, size.x) from y in Enumerable.Range(0, size.y) select new int2(x, y);

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is GummyBearGoal;

    /// <summary>
    /// A result of 0 means that the bear stays, and no score is shown.
    /// </summary>
    public void CheckIfGummyBearIsOpened()
    {
        var score = Hit(new HitContext(HitReason.Matching));
        if (score > 0) ScoreEffect.ShowScore((icon?.Node ?? Node).Position, score, ItemColor.Unknown);
    }

    /// <summary>
    /// Guards hits from any caller: a single closed cell makes the result 0, and the base hit is
    /// not run.
    /// </summary>
    public override int Hit(HitContext? context = null) => slots.TrueForAll(IsOpen) ? base.Hit(context) : 0;

    /// <summary>
    /// The cells are released before the clip is awaited, so they no longer hold the bear while it
    /// plays.
    /// </summary>
    public Routine Destroying()
    {
        foreach (var covered in slots) covered.DetachContent(this);
        icon?.Sorting = cleanSorting;
        sound.Play("Destroying");
        yield return animator.PlayAndWait("Destroying");

        if (icon is null) yield break;
        SessionInfo.current.goals.OfType<GummyBearGoal>().FirstOrDefault()?.CollectionEffect(icon);
    }

    public override void OnCreateDestroyingEffect(IEffect effect) =>
        effect.Node.Position = (icon?.Node ?? Node).Position;

    public override void Serialize(XElement xContent)
    {
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
    }

    /// <summary>
    /// A cell without a block passes, as does one with a block other than ice. Dirt already being
    /// destroyed no longer counts, but glass does until it is gone.
    /// </summary>
    private static bool IsOpen(Slot cell) => cell is { chip: not null, block: not Ice }
        && !cell.CheckModifier(static modifier => modifier is Glass or Dirt { destroying: false });
}
