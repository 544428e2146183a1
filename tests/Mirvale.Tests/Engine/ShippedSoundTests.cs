/*
 * Synthesises the shipped scores and lists what is wrong with each, so that one run names the
 * faults of the whole collection. FaultsOf splits the stereo samples into sides and checks length,
 * peaks, balance, loudness and edges, with separate limits for tunes and effects. Decibels gives
 * the level of a tenth of a second, and FirstClick searches for sudden jumps. As a check on the
 * measure itself, a small click is added to a pure tone and must be found.
 */
namespace Mirvale.Tests.Engine;

/// <summary>Measures everything in content/Audio for the faults that an ear would catch.</summary>
public class ShippedSoundTests
{
    private const int Rate = AudioMixer.SampleRate;
    private const int Slice = Rate / 10;

    [Fact]
    public void EverySoundIsCleanAndOfAFittingLoudness()
    {
        var content = FolderFileStore.ShippedContent();
        var paths = content.List("Audio").Where(path => path.EndsWith(".sound")).ToList();

        Assert.NotEmpty(paths);
        var faults = paths.AsParallel().SelectMany(path =>
            FaultsOf(ScoreReader.Read(content, path).Synthesise(), isTune: path.StartsWith("Audio/music/"))
                .Select(fault => $"{path} {fault}")).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(Rate / 4)]
    public void TheMeasurementHearsASmallClick(int frame)
    {
        // 440 whole cycles fit the second, so the tone's end meets its beginning smoothly and the
        // ring has no kink at the seam.
        var tone = Enumerable.Range(0, Rate).Select(i => 0.1f * (float)Math.Sin(Math.Tau * 440 * i / Rate)).ToArray();
        Assert.Null(FirstClick(tone));

        // A jump of 0.02 that fades over a tenth of a second. At frame 0 it lies between the last
        // sample and the first, where it shows just because the wave is taken as a ring.
        for (var i = 0; i < Slice; i++) tone[frame + i] += 0.02f * (Slice - i) / Slice;
        Assert.NotNull(FirstClick(tone));
    }

    private static IEnumerable<string> FaultsOf(short[] stereo, bool isTune)
    {
        var seconds = stereo.Length / 2f / Rate;
        if (isTune ? seconds is < 45 or > 70 : seconds > 4) yield return $"lasts {seconds} s";

        for (var side = 0; side < 2; side++)
        {
            var wave = new float[stereo.Length / 2];
            // Samples of the two sides alternate, so side 1 of frame 3 is at index 7.
            for (var i = 0; i < wave.Length; i++) wave[i] = stereo[2 * i + side] / 32768f;
            var levels = wave.Chunk(Slice).Select(Decibels).ToList();

            if (wave.Max() > 0.8f || wave.Min() < -0.8f) yield return "comes close to clipping";
            if (Math.Abs(wave.Average()) > 0.001f) yield return "is off centre";
            if (FirstClick(wave) is { } frame) yield return $"clicks at {(float)frame / Rate} s";
            if (levels.Max() is < -28 or > -14) yield return $"is {levels.Max()} dB at its loudest";
            // The last slice may be cut short and would then read too quiet, so it is left out.
            if (isTune && levels.SkipLast(1).Min() < -48) yield return "falls silent";
            if (!isTune && levels[0] < -40) yield return "starts late";
            if (!isTune && Math.Abs(wave[0]) + Math.Abs(wave[^1]) > 0.002f) yield return "starts or ends abruptly";
        }
    }

    /// <summary>
    /// Mean power against full scale: a steady 0.1 gives 10 * log10(0.01) = -20 dB, and silence
    /// gives minus infinity. The sum is divided by a full slice even when the last one is shorter.
    /// </summary>
    private static float Decibels(float[] slice) => 10 * MathF.Log10(slice.Sum(sample => sample * sample) / Slice);

    /// <summary>
    /// A click is a kink far sharper than those around it. The wave is taken as a ring, which covers a loop's seam.
    /// </summary>
    private static int? FirstClick(float[] wave)
    {
        const int Around = 256;
        const float Audible = 0.004f, StandsOut = 7;

        // Half a window from the other end is put on each side, so each frame of the wave is
        // judged once with neighbours all round. The wave must have at least 128 samples.
        float[] ring = [.. wave[^(Around / 2)..], .. wave, .. wave[..(Around / 2)]];
        var kinks = new float[ring.Length];
        var energy = 0.0;
        for (var i = 2; i < ring.Length; i++)
        {
            // The second difference: zero along a straight line, large where the slope changes at
            // once.
            var kink = ring[i] - 2 * ring[i - 1] + ring[i - 2];
            energy += kinks[i] = kink * kink;
            if (i < Around) continue;
            // Keeps the sum to the latest 256 kinks, with the one under test in the middle.
            energy -= kinks[i - Around];
            var middle = kinks[i - Around / 2];
            // The kink must exceed 7 times the root mean square of its window. A lone jump of 0.02
            // makes two kinks of 0.02: 0.0004 is above 49 * 0.0008 / 256 = 0.00015. Subtracting
            // Around undoes both the half window of delay and the 128 samples put in front.
            if (middle > Audible * Audible && middle > StandsOut * StandsOut * energy / Around) return i - Around;
        }

        return null;
    }
}
