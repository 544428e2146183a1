/*
 * Builds the node that carries the Online component, with the player's own entry and a fixed set
 * of rival names and portraits, and the avatar nodes that show a user's picture or a fallback.
 */
namespace Mirvale.Services;

/// <summary>The online layer with the neighbourhood's cats as rivals.</summary>
public static class OnlineNodes
{
    /// <summary>
    /// Trailing slashes are cut from the picture address, so one ending in "/" or "//" comes out
    /// the same.
    /// </summary>
    public static Node Service() => new Node("Online").With(new Online
    {
        PictureService = GameSettings.Current.PictureService.TrimEnd('/'),
        me = new("You", Sprite.Load("characters/kim-happy")),
        fakeUsers =
        [
            new("Marmalade", SittingCat.Portrait(Coat.Ginger)),
            new("Sir Pebble", SittingCat.Portrait(Coat.Grey)),
            new("Inkwell", SittingCat.Portrait(Coat.Black)),
            new("Crumpet", SittingCat.Portrait(Coat.Cream)),
            new("Truffle", SittingCat.Portrait(Coat.Chocolate)),
            new("Miss Thistle", SittingCat.Portrait(Coat.Lilac)),
        ],
    });

    /// <param name="fallback">The art shown while no picture is known.</param>
    public static RectNode Avatar(float size, string fallback = "ui/icon-paw") => new RectNode("Avatar")
        .Sized(size, size)
        .With(new Image { Mode = ImageMode.Fit }, new UserAvatar { defaultPicture = Sprite.Load(fallback) });
}
