namespace Mirvale.Foundation;

/// <summary>The game's album in the user's pictures folder.</summary>
public static class Gallery
{
    public const string Album = "Mirvale";

    /// <summary>Adds a PNG under the first free number. False when the disk refuses it.</summary>
    public static bool TrySave(byte[] png)
    {
        try
        {
            var number = 1;
            while (Device.Pictures.Exists(PathOf(number))) number++;
            Device.Pictures.Replace(PathOf(number), png);
            return true;
        }
        catch (Exception failure) when (failure.IsFileFailure())
        {
            Log.Warning("The picture could not be saved: " + failure.Message);
            return false;
        }
    }

    private static string PathOf(int number) => $"{Album}/MRV{number}.png";
}
