/*
 * Checks that an effect whose echo is played piece by piece sounds the same as one synthesised
 * whole. The first case compares the shipped effects sample by sample, drawing each echo through
 * Hear in uneven pieces. The second goes the longer way, from clip through audio source to mixer,
 * and also demands silence after the last sample. In both, the score is read separately for the
 * whole version and for the streamed one.
 */
namespace Mirvale.Tests.Engine;

public class EchoTests
{
    private const int Rate = AudioMixer.SampleRate;

    [Fact]
    public void EveryShippedEffectRingsOutAsItWasSynthesisedWhole()
    {
        var content = FolderFileStore.ShippedContent();
        var effects = content.List("Audio").Where(path => path.EndsWith(".sound") && !path.StartsWith("Audio/music/"));

        var faults = effects.AsParallel().Select(path =>
        {
            var whole = ScoreReader.Read(content, path).Synthesise();
            var score = ScoreReader.Read(content, path);
            var (samples, echo) = score.SynthesiseEffect();
            // A score with reverb has to hand back an echo to stream; equal samples alone would
            // also pass if the whole echo had been worked out in advance.
            if (score.Reverb > 0 && echo is null) return $"{path} holds its echo whole";
            short[] heard = [.. samples, .. echo is null ? [] : Hear(echo.Play(), echo.Length)];
            return heard.SequenceEqual(whole) ? null : $"{path} rings out otherwise than whole";
        }).OfType<string>().ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void AVoiceHearsTheNotesAndThenTheEchoToItsLastSample()
    {
        var content = new MemoryFileStore();
        content.Write(Instrument.LibraryPath, "instrument sine\npartial 1 1 0.05\nrelease 0.01"u8);
        content.Write("Audio/test.sound", "reverb 0.6\ntrack t sine\nt: A4:0.1 E5:0.1"u8);
        var whole = ScoreReader.Read(content, "Audio/test.sound").Synthesise();
        var clip = new AudioClip("test");
        clip.Synthesise(content);
        Assert.NotNull(clip.Echo);

        using var game = TestGame.Empty();
        // One stereo frame is mixed before the source exists, so the mixer has already been asked
        // for sound; that frame is not part of what is heard.
        game.App.Audio.Mix(new float[2]);
        game.Step();
        TestGame.Spawn(new AudioSource()).PlayOnce(clip);
        var heard = new List<float>();
        // Runs a tenth of a second, in two channels, past the end, so there are samples left to
        // prove silent.
        while (heard.Count < whole.Length + 2 * Rate / 10)
        {
            var stereo = new float[2 * 701];
            game.App.Audio.Mix(stereo);
            heard.AddRange(stereo);
        }

        // Past its first two milliseconds, where every sound fades in, a voice at full volume plays the samples as
        // they are.
        var onset = 2 * Rate / 500;
        for (var i = onset; i < whole.Length; i++) Assert.Equal(whole[i] / (float)short.MaxValue, heard[i], 1e-6f);
        Assert.All(heard[whole.Length..], sample => Assert.Equal(0, sample));
    }

    /// <summary>
    /// Takes the echo in pieces of changing size: 1, 7, 49, 343, then 2401 % 1999 = 402. As 1999 is
    /// prime and does not divide 7, the size never becomes 0. What is ready is copied before
    /// Consume moves the echo on.
    /// </summary>
    private static short[] Hear(Echo.Playing echo, int length)
    {
        var heard = new List<short>(length);
        for (var piece = 1; heard.Count < length; piece = piece * 7 % 1999)
        {
            var ready = echo.Ready;
            var taken = Math.Min(ready.Length, piece);
            heard.AddRange(ready[..taken]);
            echo.Consume(taken);
        }

        return [.. heard];
    }
}
