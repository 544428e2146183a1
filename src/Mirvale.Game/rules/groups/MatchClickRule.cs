namespace Mirvale.Rules;

/// <summary>Tap a group of one colour to clear it. A large group leaves a special piece, which a tap fires.</summary>
public partial class MatchClickRule : GroupRule
{
    private const float QuietSeconds = 0.1f;

    /// <summary>Holds the pipeline while a group gathers or a mix runs.</summary>
    private bool matching;

    private bool mixTrick;

    /// <summary>The first row that fits a group wins, so larger groups come first.</summary>
    public List<Combination> combinations { get; init; } = [];

    public List<BombMix> bombMixes { get; init; } = [];

    /// <summary>Adds a cell's group to a list. A universal piece joins in every colour around it.</summary>
    public static List<Slot> Matcher(List<Slot> all, Slot first)
    {
        if (first.GetCurrentContent() is not IColored) return all;

        all.Add(first);
        foreach (var near in MatchingNeighbours(first))
            if (!all.Contains(near)) Matcher(all, near);
        return all;
    }

    /// <summary>The groups of two or more cells.</summary>
    public static List<List<Slot>> FindMoves()
    {
        List<List<Slot>> groups = [];
        HashSet<Slot> seen = [];
        foreach (var slot in Slot.allActive.Values)
        {
            if (seen.Contains(slot) || Matcher([], slot) is not { Count: > 1 } group) continue;
            seen.UnionWith(group);
            groups.Add(group);
        }

        return groups;
    }

    public override void Control(bool isBegan, bool isPress, bool IsOverUI, Vector2 point)
    {
        if (isBegan && !IsOverUI && Picking.At(point)?.Node.Get<Slot>() is { } slot) StartRoutine(Match(slot));
    }

    // A bomb under a block cannot be tapped, so it must not keep the board from being shuffled.
    public override bool IsThereAnyMoves() =>
        base.IsThereAnyMoves() || Slot.allActive.Values.Any(slot => slot.GetCurrentContent() is IBomb);

    /// <summary>The row whose special piece a group would leave.</summary>
    public Combination? CombinationFor(List<Slot> group)
    {
        var contents = ContentsOf(group);
        return combinations.Find(row => row.IsSuitable(contents));
    }

    public override IEnumerator<ModeStep> SessionModes(PlayingMode playingMode)
    {
        switch (playingMode)
        {
            case PlayingMode.Wait:
                ShowHelpers();
                break;
            case PlayingMode.Matching:
                HideHelpers();
                if (IsQuiet()) yield return PlayingMode.Reaction;
                yield return new WaitWithDelay(IsQuiet, QuietSeconds);
                yield return PlayingMode.Gravity;
                break;
            case PlayingMode.Gravity:
                yield return Wait.NextFrame;
                if (mixTrick) Feedback.Play("Mix");
                mixTrick = false;
                break;
        }
    }

    /// <summary>Marks the groups that would leave a special piece with its picture.</summary>
    public void ShowHelpers()
    {
        // A booster can change the groups without a round of matching.
        HideHelpers();
        foreach (var group in FindMoves())
        {
            if (CombinationFor(group)?.helper is not { } picture) continue;
            foreach (var content in ContentsOf(group)) ShowHelper(content, picture);
        }
    }

    public static void HideHelpers()
    {
        foreach (var content in GetAll<ISlotContent>()) ShowHelper(content, null);
    }

    public static void ShowHelper(ISlotContent content, Sprite? picture)
    {
        foreach (var helper in content.Node.GetAllBelow<SpriteHelper>(includeInactive: true)) helper.SetTeture(picture);
    }

    protected override bool CanStartMove(Slot slot) =>
        slot.GetCurrentContent() is IBomb || MatchingNeighbours(slot).Any();

    private static List<ISlotContent> ContentsOf(List<Slot> group) =>
        [.. group.Select(slot => slot.GetCurrentContent()).OfType<ISlotContent>()];

    private bool IsQuiet() => !matching && !ISlotContent.gravityLockers.Exists(static locker => locker.IsAlive());

    /// <summary>The special piece that a group of some size and shape leaves.</summary>
    public sealed record Combination(IChip bomb, int minCount, Sprite? helper = null)
    {
        /// <summary>The least distance from the group's lowest row to its highest.</summary>
        public int minVCount { get; init; }

        /// <summary>The least distance from the group's leftmost column to its rightmost.</summary>
        public int minHCount { get; init; }

        /// <summary>When the two distances differ: the group must be at least as tall as wide, not wider.</summary>
        public bool vert { get; init; }

        public bool IsSuitable(List<ISlotContent> contents)
        {
            if (contents.Count == 0 || contents.Count < minCount) return false;

            var height = contents.Max(content => content.slot.y) - contents.Min(content => content.slot.y);
            var width = contents.Max(content => content.slot.x) - contents.Min(content => content.slot.x);
            return height >= minVCount && width >= minHCount && (minVCount == minHCount || (height >= width) == vert);
        }
    }
}
