/*
 * Checks the mixer by pulling samples from it and comparing them with the level that should be
 * heard. Steady makes clips of one constant level, so a sample shows the gain directly, and Pull
 * plays the part of the audio device. Sources belong to the running game, so changes of focus or
 * world take effect between pulls, some of them after a step.
 */
namespace Mirvale.Tests.Engine;

public class AudioMixerTests
{
    private const int Tenth = AudioMixer.SampleRate / 10;

    [Fact]
    public void StartingTurningDownAndStoppingAllSlide()
    {
        using var game = Listening();
        var source = TestGame.Spawn(new AudioSource { Clip = Steady(0.5f), Loop = true });
        // Starts with silence, so that a jump at the very first sample is caught as well.
        List<float> heard = [0];
        // The clip's level is multiplied by the volume: 0.5 * 0.2 gives 0.1. Playing again at that
        // volume must settle there too.
        foreach (var (action, settlesAt) in new (Action, float)[]
        {
            (source.Play, 0.5f), (() => source.Volume = 0.2f, 0.1f), (source.Play, 0.1f),
            (() => source.Volume = 1, 0.5f), (() => source.Enabled = false, 0),
        })
        {
            action();
            heard.AddRange(Pull(game, 3 * Tenth));
            Assert.Equal(settlesAt, heard[^1], 0.001f);
        }

        // No two neighbouring samples may differ by more than 0.01, so rising from 0 to 0.5 takes
        // at least 50 of them. A sudden jump would be heard as a click.
        Assert.InRange(heard.Zip(heard.Skip(1), (a, b) => Math.Abs(a - b)).Max(), 0, 0.01f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void AWorldWithoutFocusPausesAndGoesOnWhereItWas()
    {
        using var game = Listening();
        TestGame.Spawn(new AudioSource()).PlayOnce(Steady(0.5f));

        // The clip lasts 0.2 s. It plays for 0.05 s here, stands still while focus is away and
        // while the sheet is open, and is at 0.15 s after the first pull that follows Close. The
        // last pull passes its end, so silence is due.
        Pull(game, Tenth / 2);
        game.App.HasFocus = false;
        Assert.Equal(0, Pull(game, 10 * Tenth)[^1]);
        game.App.HasFocus = true;

        var sheet = new AudioSource { Clip = Steady(0.1f), Loop = true, PlayOnEnable = true };
        Outside.Open(new("Sheet", () => [new Node("Sheet").With(sheet)]));
        game.Step();
        Assert.Equal(0.1f, Pull(game, 10 * Tenth)[^1], 0.001f);

        Outside.Close();
        game.Step();
        Assert.Equal(0.5f, Pull(game, Tenth)[^1], 0.001f);
        Assert.Equal(0, Pull(game, Tenth)[^1]);
    }

    /// <summary>
    /// A hundred different quiet clips add up only to OneOffLimit of them, while a hundred starts
    /// of the same clip sound like one. Loud clips are held at 0.8 with no peak above 0.995.
    /// </summary>
    [Theory]
    [InlineData(0.01f, false, 0.01f * AudioMixer.OneOffLimit)]
    [InlineData(0.01f, true, 0.01f)]
    [InlineData(0.9f, false, 0.8f)]
    public void APileOfSoundsIsLimited(float level, bool sameClip, float settlesAt)
    {
        using var game = Listening();
        var source = TestGame.Spawn(new AudioSource());
        var clip = Steady(level);
        for (var i = 0; i < 100; i++) source.PlayOnce(sameClip ? clip : Steady(level));

        var heard = Pull(game, Tenth);
        Assert.InRange(heard.Max(), 0, 0.995f);
        Assert.Equal(settlesAt, heard[^1], 0.003f);
    }

    [Fact]
    public void WithoutADeviceAClipEndsOnTimeAndNothingIsSynthesised()
    {
        using var game = TestGame.Empty();
        var source = TestGame.Spawn(new AudioSource { Clip = Steady(0.5f) });
        var unheard = new AudioClip("unheard");
        unheard.Prepare();
        source.Play();
        source.PlayOnce(unheard);

        // A clip of 0.2 s takes 12 steps at sixty a second, so it still plays after 11 and has
        // ended after 13, though nobody pulls samples.
        game.Step(11);
        Assert.True(source.IsPlaying);
        game.Step(2);
        Assert.False(source.IsPlaying);
        // An untouched Shift shows that preparing and playing the unheard clip started no work.
        Assert.Same(Task.CompletedTask, game.App.Audio.Workshop.Shift);
    }

    /// <summary>
    /// Pulls one frame and then steps before a source plays, so the game has met a listener; the
    /// test without a device leaves this out.
    /// </summary>
    private static TestGame Listening()
    {
        var game = TestGame.Empty();
        Pull(game, 1);
        game.Step();
        return game;
    }

    /// <summary>A fifth of a second at one level, so that what is heard is the gain itself.</summary>
    private static AudioClip Steady(float level) =>
        new("steady", [.. Enumerable.Repeat((short)(level * short.MaxValue), 4 * Tenth)]);

    /// <summary>
    /// A frame is two floats, left and right, so the last element is the right channel's final
    /// sample.
    /// </summary>
    private static float[] Pull(TestGame game, int frames)
    {
        var stereo = new float[2 * frames];
        game.App.Audio.Mix(stereo);
        return stereo;
    }
}
