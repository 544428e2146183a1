/*
 * Checks that a tune streamed in pieces equals, sample for sample, the same tune synthesised
 * whole, also across the point where it loops. Listen pulls samples out of a stream by Fill, Ready
 * and Consume, and Read makes a score from source text held in memory.
 */
namespace Mirvale.Tests.Engine;

public class TuneStreamTests
{
    [Theory]
    [InlineData("Audio/music/level.sound")]
    [InlineData("Audio/music/winter.sound")]
    public void AShippedTuneStreamsAsItWasSynthesisedWholeAndComesRoundWithoutASeam(string path)
    {
        var content = FolderFileStore.ShippedContent();
        var whole = ScoreReader.Read(content, path).Synthesise();
        var stream = new TuneStream(Tune.Prepare(ScoreReader.Read(content, path)));

        // One turn and a third, so that the comparison runs over the seam and into the second
        // turn.
        var heard = Listen(stream, whole.Length + whole.Length / 3);

        Assert.Equal(whole, heard[..whole.Length]);
        Assert.Equal(whole[..(whole.Length / 3)], heard[whole.Length..]);
    }

    [Fact]
    public void AnEchoLongerThanTheLoopIsLaidOverItTurnAfterTurn()
    {
        var source = "loop\nreverb 0.9\ntrack t sine\nt: A4:0.25 C5:0.25";
        var whole = Read(source).Synthesise();
        var tune = Tune.Prepare(Read(source));

        // Both turns must equal the whole, so the echo that outlasts the notes is already present
        // when the first turn begins.
        Assert.Equal([.. whole, .. whole], Listen(new TuneStream(tune), 2 * whole.Length));
        Assert.Throws<InvalidDataException>(() => Tune.Prepare(Read("loop\nloudness -6\ntrack t sine\nt: C4:0.02")));
    }

    private static short[] Listen(TuneStream stream, int samples)
    {
        var heard = new List<short>();
        while (heard.Count < samples)
        {
            stream.Fill();
            var ready = stream.Ready;
            // Taking at most 3000 samples can leave some unconsumed, and the next Fill has to
            // carry on from there. The other bound ends the list at exactly the wanted count.
            var taken = Math.Min(ready.Length, Math.Min(samples - heard.Count, 3000));
            heard.AddRange(ready[..taken]);
            stream.Consume(taken);
        }

        return [.. heard];
    }

    private static Score Read(string source)
    {
        var content = new MemoryFileStore();
        // The scores here name the instrument sine, so the library has to define it before the
        // score is read.
        content.Write(Instrument.LibraryPath, "instrument sine\npartial 1 1 100\nrelease 0.01"u8);
        content.Write("Audio/test.sound", System.Text.Encoding.UTF8.GetBytes(source));
        return ScoreReader.Read(content, "Audio/test.sound");
    }
}
