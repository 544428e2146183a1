namespace Mirvale.Rules;

public partial class MatchThreeSwapRule
{
    /// <summary>One match, as seen from one of its cells.</summary>
    public sealed class Solution
    {
        /// <summary>The piece of the analysed cell first, then its lines, then its squares.</summary>
        public required List<ISlotContent> contents { get; init; }

        public int count { get; init; }
        public int potential { get; set; }
        public ItemColor color { get; init; }
        public int x { get; init; }
        public int y { get; init; }
        public bool vertical { get; init; }
        public bool horizontal { get; init; }
        public bool square { get; init; }

        /// <summary>The special piece that the match leaves.</summary>
        public IChip? bomb { get; set; }

        /// <summary>Where the score shows and the special piece appears.</summary>
        public Slot? bombSlot { get; set; }

        /// <summary>The cell that the player moved into, or else the one that looks like the match's middle.</summary>
        public Slot? GetCenteredSlot(Func<ISlotContent, bool>? condition = null)
        {
            condition ??= static _ => true;
            foreach (var content in contents)
                if (content.slot is { } slot && lastSwaped.Contains(slot) && condition(content)) return slot;

            if (square)
            {
                var centre = Slot.allActive.Get(new int2(x, y));
                if (centre?.GetCurrentContent() is { } current && condition(current)) return centre;
                return (contents.Where(condition).GetRandom() ?? contents.GetRandom())?.slot;
            }

            // Where lines cross, the piece has to be at the crossing, and a piece that may not hold it spoils the
            // shape: a bomb in an L or a T leaves no special piece at all.
            if (vertical && horizontal)
                return contents.TrueForAll(content => condition(content)) ? contents.Find(IsAtCrossing)?.slot : null;

            var middle = contents[count / 2];
            return (condition(middle) ? middle : contents.Where(condition).GetRandom())?.slot;
        }

        private bool IsAtCrossing(ISlotContent content) => content.slot is { } at
            && contents.TrueForAll(other => other.slot?.x == at.x || other.slot?.y == at.y);
    }

    /// <summary>A row of the table that says which match leaves which special piece.</summary>
    public sealed record Combination(Combination.Type type, int minCount, IChip bomb)
    {
        public enum Type
        {
            Horizontal,
            Vertical,
            Cross,
            Square,
            Lined,
            Any,
        }

        public bool Fits(Solution solution) => solution.count >= minCount && type switch
        {
            Type.Horizontal => solution is { horizontal: true, vertical: false },
            Type.Vertical => solution is { horizontal: false, vertical: true },
            Type.Cross => solution is { horizontal: true, vertical: true },
            Type.Square => solution.square,
            _ => true,
        };
    }

    /// <summary>A swap that matches or mixes. It always goes to the right or upwards.</summary>
    /// <param name="solution">The better of the matches that it makes; for a mix, just the two pieces.</param>
    /// <param name="potencial">The worth of both matches together.</param>
    public sealed record Move(int2 from, int2 to, Solution solution, int potencial)
    {
        public const int MixPotential = 1000;

        public bool IsMix => potencial == MixPotential;
    }
}
