namespace Mirvale.Rewards;

/// <summary>One slot of the fortune wheel: its prize's picture and count on a wedge of its colour.</summary>
public sealed class SpinWhellItem : Component
{
    public const string WinClip = "Won";

    private const int SlotCount = 12;
    private const float DelayBeforeFlight = 0.3f;
    private const float FlightInterval = 0.1f;

    public int index { get; set; }
    public required Label counter { get; init; }
    public required Image icon { get; init; }
    public required Image background { get; init; }

    /// <summary>The wedge's art is drawn in <see cref="evenColor"/>, and recoloured into the others.</summary>
    public required Ramp oddColor { get; init; }

    public required Ramp evenColor { get; init; }
    public required Ramp rareColor { get; init; }
    public required Ramp uniqueColor { get; init; }

    /// <summary>Plays <see cref="WinClip"/> when the wheel stops on the slot.</summary>
    public required ClipPlayer animation { get; init; }

    public SpinWheelAssistant.Reward? reward { get; private set; }

    /// <summary>The wedge as it was drawn, before any recolouring.</summary>
    private Sprite Art => field ??= background.Sprite!;

    /// <summary>The icon that flies off for each prize.</summary>
    public CollectionEffect? collectionEffect { get; init; }

    /// <summary>How many icons fly for a count: all of a few, five of more, ten of very many.</summary>
    public static int FlightsFor(int count) => count > 100 ? 10 : Math.Min(count, 5);

    public void SetInfo(SpinWheelAssistant.Reward shown)
    {
        reward = shown;
        icon.Sprite = shown.icon;
        var ground = shown.type switch
        {
            SpinWheelAssistant.Reward.Type.Unique => uniqueColor,
            SpinWheelAssistant.Reward.Type.Rare => rareColor,
            SpinWheelAssistant.Reward.Type.Regular => index % 2 == 1 ? oddColor : evenColor,
            _ => (Ramp?)null,
        };
        background.Sprite = ground is { } ramp ? Painted(Art, ramp) : Art;
        var color = ground?.Base ?? Color.White;

        counter.Text = $"{shown.count}";
        counter.Style = counter.Style with
        {
            Color = Shifted(color, 0.05f, -0.4f, 0.4f),
            OutlineColor = Shifted(color, -0.05f, 0.2f, -0.3f),
            ShadowColor = Shifted(color, -0.05f, 0.2f, -0.3f),
        };
        Node.LocalRotation = index * 360f / SlotCount;
    }

    /// <summary>Celebrates, then sends the prize's icons off to a target, one after another.</summary>
    public void Rewarded(Node? target)
    {
        StopRoutines();
        StartRoutine(Celebrating(target));
    }

    private Routine Celebrating(Node? target)
    {
        animation.Play(WinClip);
        yield return Wait.RealSeconds(DelayBeforeFlight);
        if (reward is null || collectionEffect is null) yield break;

        var flights = FlightsFor(reward.count);
        for (var i = 0; i < flights; i++)
        {
            var flight = IEffect.EmitAt(collectionEffect, icon.Node.Position);
            flight.SetIcon(reward.icon);
            flight.SetOrder(flights - i);
            if (target is not null) flight.SetTarget(target);
            flight.Play();
            yield return Wait.RealSeconds(FlightInterval);
        }
    }

    // The art's own ramp is mapped, step for step, onto the slot's.
    private Sprite Painted(Sprite art, Ramp ramp) => art.Recolored(
        (Hex(evenColor.Light), Hex(ramp.Light)), (Hex(evenColor.Base), Hex(ramp.Base)),
        (Hex(evenColor.Shade), Hex(ramp.Shade)), (Hex(evenColor.Outline), Hex(ramp.Outline)));

    private static int Hex(Color color) =>
        (int)MathF.Round(color.R * 255) << 16 | (int)MathF.Round(color.G * 255) << 8 | (int)MathF.Round(color.B * 255);

    private static Color Shifted(Color color, float hue, float saturation, float brightness)
    {
        var hsb = HSBColor.FromColor(color);
        return new HSBColor(Maths.Wrap(hsb.h + hue, 1), Maths.Clamp01(hsb.s + saturation),
            Maths.Clamp01(hsb.b + brightness)).ToColor();
    }
}
