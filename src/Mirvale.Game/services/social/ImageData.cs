/*
 * Holds a downloaded picture's bytes with its address, time and size, as ImageStorage keeps it in
 * a list and saves it as JSON through SocialFile.
 */
namespace Mirvale.Services;

/// <summary>One downloaded picture in the cache, under its whole address.</summary>
public sealed class ImageData
{
    /// <summary>
    /// The JSON reader creates the record here and then fills the init properties by name, so
    /// renaming one loses its stored value.
    /// </summary>
    public ImageData()
    {
    }

    public ImageData(string imageURL, byte[] imageByte, string dateTime, float imageWidth, float imageHeight) =>
        (this.imageURL, this.imageByte, this.dateTime, this.imageWidth, this.imageHeight) =
        (imageURL, imageByte, dateTime, imageWidth, imageHeight);

    /// <summary>
    /// A null in the file becomes empty here, so lookups and date checks meet no null.
    /// </summary>
    public string imageURL { get; init => field = value ?? ""; } = "";
    public byte[] imageByte { get; init => field = value ?? []; } = [];

    /// <summary>Local time of the download, written by <see cref="SocialTime.Write"/>.</summary>
    public string dateTime { get; init => field = value ?? ""; } = "";

    public float imageWidth { get; init; }
    public float imageHeight { get; init; }

    public string ImageURL => imageURL;
    public byte[] ImageByte => imageByte;
    public string DateTime => dateTime;
    public float ImageWidth => imageWidth;
    public float ImageHeight => imageHeight;
}
