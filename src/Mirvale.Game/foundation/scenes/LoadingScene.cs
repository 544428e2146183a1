namespace Mirvale.Foundation;

/// <summary>The overlay in front of a change of scene.</summary>
public static class LoadingScene
{
    public static Node[] Build() => [Overlay(Picture("loading/panorama"), Cat())];

    /// <summary>For a machine with little memory: a plain ground in place of the panorama.</summary>
    public static Node[] BuildLowEnd() =>
    [
        Overlay(
            new RectNode("Ground").Sized(3740, 2520).With(
                new Image(),
                new UIGradient { StartColor = Theme.Cream.Light, EndColor = Theme.Cream.Shade }),
            Picture("loading/room-1").With(new LoadingImages { images = MainMenuScene.RoomPictures })),
    ];

    private static Node Cat() => SittingCat.Build(Coat.Ginger, 0.7f).At(0, -560);

    private static Node Overlay(RectNode ground, Node picture) => Canvas.Create("Loading", new Sorting(Layers.Overlay))
        .Holding(
            ground,
            picture,
            Sheet("Blocker").With(new Blocker()),
            Bar(760, out var slider).At(0, -680),
            Line(Term("loading"), Theme.OnColor(56, Theme.Wood), 760).At(0, -780))
        .With(new Loading { loadingSlider = slider, bg = ground });
}
