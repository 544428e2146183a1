using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Mirvale.Desktop;

/// <summary>The system's sound device, which pulls samples from the mixer on a thread of its own.</summary>
internal sealed unsafe class SoundOutput : IDisposable
{
    private const int Channels = 2;
    private const int SamplesPerPull = 512 * Channels;

    private GCHandle<AudioMixer> _mixer;
    private readonly SDL_AudioStream* _stream;

    private SoundOutput(AudioMixer mixer)
    {
        _mixer = new GCHandle<AudioMixer>(mixer);
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = Channels, freq = AudioMixer.SampleRate };
        _stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle<AudioMixer>.ToIntPtr(_mixer));
    }

    /// <summary>Starts the default device. Null when there is none; nothing is mixed then.</summary>
    public static SoundOutput? Open(AudioMixer mixer)
    {
        if (OperatingSystem.IsLinux()) QuietenAlsa();
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) return null;

        var output = new SoundOutput(mixer);
        if (output._stream is not null && SDL_ResumeAudioStreamDevice(output._stream)) return output;
        output.Dispose();
        return null;
    }

    public void Dispose()
    {
        // This waits for a pull that is under way, so the mixer can be let go of afterwards.
        if (_stream is not null) SDL_DestroyAudioStream(_stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _mixer.Dispose();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint mixerHandle, SDL_AudioStream* stream, int bytesWanted, int bytesInAll)
    {
        var mixer = GCHandle<AudioMixer>.FromIntPtr(mixerHandle).Target;
        var samples = stackalloc float[SamplesPerPull];
        for (var left = bytesWanted; left > 0; left -= SamplesPerPull * sizeof(float))
        {
            mixer.Mix(new Span<float>(samples, SamplesPerPull));
            SDL_PutAudioStreamData(stream, (nint)samples, SamplesPerPull * sizeof(float));
        }
    }

    /// <summary>Left to itself, ALSA prints a screenful of complaints on a machine without a sound card.</summary>
    private static void QuietenAlsa()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
        {
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&IgnoreComplaint);
        }
    }

    [UnmanagedCallersOnly]
    private static void IgnoreComplaint()
    {
    }
}
