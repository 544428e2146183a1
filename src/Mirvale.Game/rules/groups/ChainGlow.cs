namespace Mirvale.Rules;

/// <summary>Lights what the chain would clear, in its colour, and plays a higher note for each link.</summary>
public sealed class ChainGlow : Component
{
    /// <summary>The sounds "Link1" and upwards. A longer chain stays on the highest.</summary>
    public const int Notes = 10;

    /// <summary>A light in the very colour of its piece would only blur the outline.</summary>
    private const float Paleness = 0.45f;

    private readonly List<SpriteRenderer> _lights = [];
    private int _length;

    public required MatchChainRule Rule { get; init; }

    /// <summary>The bright thread down the middle of the rule's line.</summary>
    public required Line Core { get; init; }

    /// <summary>Makes the light for one cell.</summary>
    public required Func<Node> Light { get; init; }

    protected override void OnCreate() => Rule.Redrawn.AddListener(Follow);

    private void Follow()
    {
        Core.Clear();
        foreach (var point in Rule.line.points) Core.AddPoint(point);
        LightPressedCells();

        var length = Rule.slot_stack.Count;
        if (Rule.IsFillingStack())
        {
            AudioAssistant.Shot($"Link{Math.Min(length, Notes)}");
            if (length == Rule.maxStackSize && length > _length) AudioAssistant.Shot("LongLine");
        }

        _length = length;
    }

    private void LightPressedCells()
    {
        var lit = 0;
        foreach (var slot in Rule.slot_stack.Union(Slot.allActive.Values.Where(slot => slot.isPressed)))
        {
            if (lit == _lights.Count) _lights.Add(NewLight());
            var light = _lights[lit++];
            light.Node.Position = slot.Node.Position;
            light.Color = Color.Lerp(RealColors.Get(Rule.stackColor), Color.White, Paleness);
            light.Node.Active = true;
        }

        foreach (var spare in _lights.Skip(lit)) spare.Node.Active = false;
    }

    private SpriteRenderer NewLight()
    {
        var light = Light();
        light.SetParent(Node);
        return light.Require<SpriteRenderer>();
    }
}
