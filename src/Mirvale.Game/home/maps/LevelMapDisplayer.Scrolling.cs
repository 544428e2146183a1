namespace Mirvale.Home;

// Dragging and tapping. Only the pieces catch the pointer, so a map that is put away hears nothing.
public sealed partial class LevelMapDisplayer : IDragHandler, IClickHandler
{
    private float inertion;
    private bool drag;

    /// <summary>Whether the player may drag and tap.</summary>
    public bool control { get; set; } = true;

    /// <summary>The pixels a frame that a fling loses in a second.</summary>
    public float friction { get; init; } = 10;

    /// <summary>Slides the map up by some pixels, as far as its two ends allow.</summary>
    public void Move(float pixels)
    {
        if (_pieces.TryGetValue(0, out var first))
            pixels = Math.Min(pixels, -mapCamera.HeightOf(first.previousLocationConnector));
        if (_pieces.TryGetValue(Atlas.GetLocationCount() - 1, out var last))
            pixels = Math.Max(pixels, Screen.Height - mapCamera.HeightOf(last.nextLocationConnector));

        mapCamera.Position -= new Vector2(0, pixels / mapCamera.PixelsPerUnit);
        foreach (var piece in _pieces.Values.ToList()) piece.OnPositionChanged();
    }

    bool IDragHandler.WantsDrag(Vector2 direction) => control;

    void IDragHandler.OnDragStart(PointerEvent pointer) => (inertion, drag) = (0, true);

    void IDragHandler.OnDrag(PointerEvent pointer) => Move(inertion = Input.PointerDelta.Y);

    void IDragHandler.OnDragEnd(PointerEvent pointer) => drag = false;

    void IClickHandler.OnClick(PointerEvent pointer)
    {
        if (control) Picking.At(pointer.Position)?.Node.Get<IMapButton>()?.OnClick();
    }

    protected override void OnLateUpdate()
    {
        if (!drag && inertion != 0)
        {
            Move(inertion);
            inertion = Maths.MoveTowards(inertion, 0, friction * Time.UnscaledDelta);
        }
        if (content.Active) mapCamera.PlaceContent();
    }
}
