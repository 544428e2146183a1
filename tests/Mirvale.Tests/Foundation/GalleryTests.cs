/*
 * Saves a picture again and again, letting the file store fail one step later each time, until a
 * save meets no failure. Whatever the failing step, the older picture must stay whole and the new
 * name must hold all bytes or nothing.
 */
namespace Mirvale.Tests.Foundation;

public class GalleryTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Whichever_step_of_saving_a_picture_fails_no_picture_is_left_half_written(bool forGood)
    {
        for (var steps = 0; ; steps++)
        {
            var album = new FlakyFiles();
            // Written before the failure is armed, so this setup uses up none of the counted
            // steps.
            album.Write("Mirvale/MRV1.png", [7]);
            (album.StepsLeft, album.FailsForGood) = (steps, forGood);
            using var game = TestGame.Empty(new HeadlessHost { Pictures = album });

            var saved = Gallery.TrySave([1, 2, 3, 4]);
            Assert.Equal(!album.HasFailed, saved);
            Assert.Equal([7], album.Read("Mirvale/MRV1.png"));
            Assert.Equal(album.HasFailed ? null : [1, 2, 3, 4], album.Read("Mirvale/MRV2.png"));
            if (!album.HasFailed) break;

            // A disk that works again has no half copy left among the pictures, and takes the next under the same number.
            if (forGood) continue;
            Assert.Equal(["Mirvale/MRV1.png"], album.List(""));
            Assert.True(Gallery.TrySave([5, 6]));
            Assert.Equal(["Mirvale/MRV1.png", "Mirvale/MRV2.png"], album.List(""));
        }
    }
}
