/*
 * Checks the path from the text of a score to sound: pitch and timing, looping, the messages for
 * mistakes, and playing through the game. Content puts the text and a one-instrument library into
 * a file store in memory, from which Read makes a score. The last case hands the same store to a
 * game host instead, so there the clip is found by name and prepared away from the frame.
 */
using System.Text;

namespace Mirvale.Tests.Engine;

public class SynthesisTests
{
    private const int Rate = AudioMixer.SampleRate;

    [Fact]
    public void NotesSoundAtTheirPitchAndTime()
    {
        var samples = Read("""
            tempo 120
            bar 2
            track high sine
            track low sine octave -1
            pattern twice A4:0.5*2   # one beat
            section a
            high: @twice C#5 |
            section b
            low: Bb4:1 -
            order b a a
            """).Synthesise();

        // Section b comes first, then a twice. At tempo 120 a beat is half a second; Bb4 an octave
        // down is 233 Hz, and the rest counts as 0.
        float[] hertzOfEachBeat = [233, 0, 440, 554, 440, 554];
        foreach (var (beat, hertz) in hertzOfEachBeat.Index())
        {
            // A fifth of a second from within the beat, starting a fortieth in to pass the onset.
            // It also ends before the first of the two quarter-second A4 notes does.
            var fifth = Enumerable.Range(beat * Rate / 2 + Rate / 40, Rate / 5);
            // Counts rises through zero on the left side. A fifth of a second holds 88 cycles of
            // 440 Hz, so times five gives hertz, and one cycle more or less is the 5 Hz allowed.
            var cycles = fifth.Count(frame => samples[2 * frame] < 0 && samples[2 * frame + 2] >= 0);
            Assert.Equal(hertz, 5f * cycles, 5f);
        }
    }

    [Fact]
    public void TheEchoOfALoopsEndSoundsOverItsBeginning()
    {
        var samples = Read("loop\nreverb 0.5\ntrack t sine\nt: -:1.5 A4:0.5").Synthesise();

        // Two beats last two seconds here, in two channels; the echo must not lengthen the loop.
        Assert.Equal(2 * 2 * Rate, samples.Length);
        // These indices cover 0.1 to 0.125 seconds, inside the opening rest, so what sounds there
        // can only be the echo of the note at the end.
        Assert.InRange(samples[(Rate / 5)..(Rate / 4)].Max(), 100, 5000);
    }

    [Theory]
    [InlineData("track t tuba", "line 1: there is no instrument \"tuba\"")]
    [InlineData("track t sine pan", "line 1: something is missing after \"pan\"")]
    [InlineData("\n# fast\ntempo 9000", "line 3: \"9000\" is not a number from 20 to 400")]
    [InlineData("track t sine\nt: C4 H4", "line 2: \"H4\" is not a note")]
    [InlineData("track t sine\nt: C4:3 | D4", "line 2: a bar line falls 3 into a bar")]
    [InlineData("pattern p @p", "line 1: there is no pattern \"p\"")]
    [InlineData("track t sine\ntrack u sine\nsection a\nt: C4:4\nu: C4:3", "line 3: the 3 beats of \"u\" do not go")]
    [InlineData("loudness -6\ntrack t sine\nt: C4:0.02", "would clip")]
    [InlineData("tempo 90", "there are no notes")]
    public void AMistakeIsNamedWithItsPlace(string source, string complaint)
    {
        // Reading and synthesis are both inside the call, so a mistake may come to light in
        // either. Lines are counted from 1, blank lines and remarks included.
        var fault = Assert.Throws<InvalidDataException>(() => Read(source).Synthesise());
        Assert.StartsWith("Audio/test.sound", fault.Message);
        Assert.Contains(complaint, fault.Message);
    }

    [Fact]
    public async Task MusicComesInOnceADeviceListensAndAMissingClipIsOnlyLogged()
    {
        using var game = TestGame.Empty(new HeadlessHost { Content = Content("loop\ntrack t sine\nt: A4 -") });
        TestGame.Spawn(new AudioSource { Clip = new AudioClip("test"), Loop = true, PlayOnEnable = true });
        new AudioClip("missing").Prepare();
        var heard = new float[Rate];

        // The first mix is silent but shows that something listens. A step then sets the work
        // going, Shift is awaited until it is done, and another step comes before the second mix,
        // which has to hold the music.
        game.App.Audio.Mix(heard);
        Assert.Equal(0, heard.Max());
        game.Step();
        await game.App.Audio.Workshop.Shift;
        game.Step();
        game.App.Audio.Mix(heard);

        Assert.InRange(heard.Max(), 0.13f, 0.15f);
        Assert.Contains("Audio/missing.sound", Assert.Single(game.Host.Problems).Text);
    }

    private static Score Read(string source) => ScoreReader.Read(Content(source), "Audio/test.sound");

    /// <summary>
    /// The path matches the clip name used above: AudioClip("test") is read from Audio/test.sound.
    /// </summary>
    private static MemoryFileStore Content(string source)
    {
        var content = new MemoryFileStore();
        content.Write(Instrument.LibraryPath, "instrument sine\npartial 1 1 100\nrelease 0.01"u8);
        content.Write("Audio/test.sound", Encoding.UTF8.GetBytes(source));
        return content;
    }
}
