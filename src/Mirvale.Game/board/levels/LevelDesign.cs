namespace Mirvale.Board;

/// <summary>The definition of one level. A session plays on a <see cref="Clone"/> of it.</summary>
public sealed partial class LevelDesign : ParameterRecord
{
    /// <summary>The most cells a side of a board has. Reading a document does not hold it to this.</summary>
    public const int maxSize = 12;

    /// <summary>The fewest cells a side of a board has. Reading a document does not hold it to this.</summary>
    public const int minSize = 4;

    /// <summary>The most rows a deep level's whole board has. Reading a document does not hold it to this.</summary>
    public const int maxDeepHeight = 50;

    /// <summary>The level that the next session plays.</summary>
    public static LevelDesign? selected { get => s_selected.Value; set => s_selected.Value = value; }
    private static readonly AppLocal<LevelDesign?> s_selected = new();

    /// <summary>The template of the rule that plays the level; null when its name is not known.</summary>
    public LevelRule? type { get; set; }

    /// <summary>The template of the level's end bonus; null when it names none that is known.</summary>
    public CompleteBonus? bonus { get; set; }

    /// <summary>The name of the falling behaviour; "" for the default one.</summary>
    public string chipPhysic { get; set; } = "";

    public bool randomizeColors { get; set; } = true;

    /// <summary>The colours in play, in order, when they are not picked at random.</summary>
    public List<ItemColor> mask { get; set; } = [];

    public int number { get; set; }

    /// <summary>The board is <see cref="deepHeight"/> rows tall, and only a window of it is in play.</summary>
    public bool deep { get; set; }

    public int deepHeight { get; set; } = 12;
    public int colorCount { get; set; } = 4;
    public int firstStarScore { get; set; } = 100;
    public int secondStarScore { get; set; } = 200;
    public int thirdStarScore { get; set; } = 300;
    public int movesCount { get; set; } = 30;
    public List<LevelGoalInfo> goals { get; set; } = [];
    public List<ILevelExtension.LevelExtensionInfo> extensions { get; set; } = [];
    public List<SlotSettings> slots { get; set; } = [];
    public List<BigObjectSettings> bigObjects { get; set; } = [];

    /// <summary>The size of the board; of a deep level, the size of its window.</summary>
    public int2 fieldSize { get; set; } = new(5, 5);

    /// <summary>Free text that travels with the level.</summary>
    public string path { get; set; } = "";

    /// <summary>The document of a design that has only been preloaded.</summary>
    public string? raw { get; private init; }

    public bool IsLoaded => raw is null;
    public int width { get => fieldSize.x; set => fieldSize = fieldSize with { x = value }; }
    public int height { get => fieldSize.y; set => fieldSize = fieldSize with { y = value }; }

    /// <summary>The whole board.</summary>
    public area area => new(int2.zero, new int2(width, deep ? deepHeight : height));

    /// <summary>The window, before a session has moved it.</summary>
    public area activeArea => new(int2.zero, fieldSize);

    /// <summary>Throws, with the reason, for a design that can be read but not played.</summary>
    public void EnsurePlayable()
    {
        var cells = slots.Select(slot => slot.position).ToHashSet();
        var mostColors = ItemColorUtils.physiscalColors.Count;
        var goalFlaw = goals.Select(goal => goal.prefab?.CheckEntry(goal, this)).FirstOrDefault(why => why is not null);
        var flaw =
            type is null ? "It names no known rule."
            : goals.Exists(goal => goal.prefab is null) ? "It names an unknown goal."
            : colorCount < 1 || colorCount > mostColors ? $"It cannot have {colorCount} colours."
            : goalFlaw is not null ? goalFlaw
            : deep && deepHeight < height ? "Its window is taller than its board."
            : cells.Count == 0 ? "It has no cells."
            : cells.Count < slots.Count ? "It lists a cell twice."
            : bigObjects.Exists(big => !Covers(cells, big)) ? "A big object stands outside its cells."
            : null;
        if (flaw is not null) throw new FormatException(flaw);
    }

    /// <summary>Whether every cell of the object's shape is a cell of the board.</summary>
    private static bool Covers(HashSet<int2> cells, BigObjectSettings big) =>
        cells.Contains(big.position) && (Content.GetPrefab<IBigObject>(big.content.name)?.Shape() ?? [])
            .All(offset => cells.Contains(big.position + offset));

    /// <summary>A copy with cells, goals and extensions of its own. The other lists stay shared.</summary>
    public LevelDesign Clone()
    {
        var copy = (LevelDesign)MemberwiseClone();
        copy.slots = slots.ConvertAll(slot => slot.Clone());
        copy.extensions = extensions.ConvertAll(extension => extension.Clone());
        copy.goals = goals.ConvertAll(goal => goal.Clone());
        return copy;
    }
}
