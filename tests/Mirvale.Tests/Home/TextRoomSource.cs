namespace Mirvale.Tests.Home;

/// <summary>A room file given as text, whose every picture is a plain box, except "lost", which is missing.</summary>
public sealed class TextRoomSource(string name, string text) : IRoomSource
{
    public const string MissingPicture = "lost";

    public string Name => name;

    public string? ReadFile() => text;

    public Sprite? Picture(string picture) => picture == MissingPicture ? null : Sprite.FromSvg(picture, """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 40"><rect width="100" height="40"/></svg>
        """);
}
