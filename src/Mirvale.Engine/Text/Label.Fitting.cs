namespace Mirvale.Engine;

public sealed partial class Label
{
    private const int FittingRounds = 6;

    // A rectangle that was sized from a measurement must hold the text in spite of rounding.
    private const float Slack = 0.05f;

    private Fitted? _fitted;

    public override void SetLayoutDirty() => _fitted = null;
    private (Measurement? Unbounded, Measurement? Bounded) _measured;

    /// <summary>Whether the text sticks out of the rectangle, or had a word cut, even after shrinking.</summary>
    public bool Overflows => !Fit().Fits;

    /// <summary>The size of the type after shrinking.</summary>
    public float ShownSize => Style.Size * Fit().Scale;

    public int LineCount => Fit().Layout.LineCount;

    /// <summary>The room that the outline takes at the two ends of a line together.</summary>
    private float OutlineRoom => Style.OutlineWidth * Style.Size;

    /// <summary>The size of the text without shrinking.</summary>
    public Vector2 Measure(float availableWidth)
    {
        FollowLanguage();
        var unbounded = (_measured.Unbounded ??= MeasureAt(float.PositiveInfinity)).Size;
        if (unbounded.X <= availableWidth) return unbounded;
        if (!Wraps) return MinSize is null ? unbounded : unbounded with { X = availableWidth };

        if (_measured.Bounded?.Width != availableWidth) _measured.Bounded = MeasureAt(availableWidth);
        return _measured.Bounded.Value.Size;
    }

    /// <summary>The x, in the node's space, of a caret before a character of a one-line label.</summary>
    internal float CaretX(int character) => TopLeft(Fit()).X + Fit().Layout.Carets[character] * Fit().Scale;

    private Measurement MeasureAt(float width)
    {
        var size = NewTypesetter().Set(width + Slack - OutlineRoom).Size;
        return new Measurement(width, size.X > 0 ? size with { X = size.X + OutlineRoom } : size);
    }

    private Typesetter NewTypesetter() => new(Characters, Style, Language ?? Localization.CurrentLanguage, Wraps);

    private Fitted Fit()
    {
        FollowLanguage();
        var room = RectNode.Size;
        if (_fitted?.Room == room) return _fitted;

        var before = _fitted;
        _fitted = Wraps
            ? FitWrapped(NewTypesetter(), room)
            : FitUnwrapped(before?.Layout ?? NewTypesetter().Set(room.X), room);
        if (_fitted.Layout != before?.Layout || _fitted.Scale != before.Scale) DropPicture();
        return _fitted;
    }

    private float SmallestScale => Math.Clamp((MinSize ?? Style.Size) / Style.Size, 0.01f, 1);

    private Fitted FitUnwrapped(TextLayout layout, Vector2 room)
    {
        var shares = room / Vector2.Max(NeededRoom(layout), Vector2.One);
        return Judge(layout, Math.Clamp(Math.Min(shares.X, shares.Y), SmallestScale, 1), room);
    }

    /// <summary>Centred lines are made about equally long, so that no word is left alone on the last one.</summary>
    private Fitted FitWrapped(Typesetter typesetter, Vector2 room)
    {
        var fitted = Shrink(typesetter, room);
        var best = fitted.Layout;
        if (best.LineCount < 2 || best.CutsWord || Style.Alignment.X != Anchor.Center.X) return fitted;

        var tooNarrow = best.Size.X / 2;
        for (var round = 0; round < FittingRounds; round++)
        {
            var width = (best.Size.X + tooNarrow) / 2;
            var attempt = typesetter.Set(width);
            if (attempt.LineCount == best.LineCount && !attempt.CutsWord) best = attempt;
            else tooNarrow = width;
        }
        return fitted with { Layout = best };
    }

    private Fitted Shrink(Typesetter typesetter, Vector2 room)
    {
        var best = Attempt(1);
        if (best.Fits || SmallestScale == 1) return best;

        best = Attempt(SmallestScale);
        var tooLarge = 1f;
        for (var round = 0; round < FittingRounds && best.Fits; round++)
        {
            var attempt = Attempt((best.Scale + tooLarge) / 2);
            if (attempt.Fits) best = attempt;
            else tooLarge = attempt.Scale;
        }
        return best;

        Fitted Attempt(float scale) => Judge(typesetter.Set((room.X + Slack) / scale - OutlineRoom), scale, room);
    }

    private Fitted Judge(TextLayout layout, float scale, Vector2 room)
    {
        var excess = NeededRoom(layout) * scale - room;
        return new Fitted(layout, scale, room, !layout.CutsWord && Math.Max(excess.X, excess.Y) <= 2 * Slack);
    }

    /// <summary>The blank above the first line and below the last may hang over the edges.</summary>
    private Vector2 NeededRoom(TextLayout layout) => layout.LineCount == 0
        ? Vector2.Zero
        : layout.Size + new Vector2(OutlineRoom, -Math.Max(Style.LineHeight - 1, 0) * Style.Size);

    private Vector2 TopLeft(Fitted fitted)
    {
        var size = fitted.Layout.Size * fitted.Scale;
        var margin = new Vector2(OutlineRoom * fitted.Scale / 2, 0);
        var spare = fitted.Room - size - 2 * margin;
        return RectNode.Rect.Min + margin + spare * fitted.Layout.Alignment + new Vector2(0, size.Y);
    }

    private sealed record Fitted(TextLayout Layout, float Scale, Vector2 Room, bool Fits);

    private readonly record struct Measurement(float Width, Vector2 Size);
}
