namespace Mirvale.Foundation;

/// <summary>A banner over every scene for as long as the disk refuses the save. It never stops the pointer.</summary>
public sealed class SaveWarning : Lasting<SaveWarning>
{
    public required Node Banner { get; init; }

    public static Node Build() => Canvas.Create("SaveWarning", new Sorting(Layers.Overlay, 10))
        .Holding(Picture("ui/card", 1020, 190).Named("Banner").At(Anchor.Top, 0, -125).Hidden().As(out var banner)
            .Playing(Clip("Drop").FromOffset(0, 260).MoveY(0, 0.35f, Ease.OutBack))
            .Holding(
                Picture("ui/icon-warning").At(Anchor.Left, 100),
                Paragraph(Term("save_failed"), style: Theme.Small).Filling(new Insets(180, 20, 36, 20))))
        .With(new SaveWarning { Banner = banner });

    protected override void OnUpdate() => Banner.Active = Prefs.IsSaveFailing;
}
