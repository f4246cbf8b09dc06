using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Wildmarch.Engine.Audio;

namespace Wildmarch.Desktop;

/// <summary>Feeds the mixer's output to the default device. Without one, the game is silent.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BLOCK_SAMPLES = 512 * AudioMixer.Channels;

    private readonly SDL_AudioStream* _stream;

    public AudioDevice()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.Channels,
            freq = AudioClip.SampleRate,
        };
        QuietAlsa();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (_stream is null)
        {
            // The terminal's one line about it; the log keeps the reason.
            Log.Warning($"There is no audio device: {SDL_GetError()}");
            Console.Error.WriteLine("Wildmarch found no audio device and plays without sound.");
        }
        else
            SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(_stream);

    /// <summary>
    /// Without a sound card, Linux's sound library writes a dozen lines to the terminal while the device is looked
    /// for; the warning above says all that the player needs. Elsewhere there is no such library, and nothing to do.
    /// </summary>
    private static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var library))
            return;
        if (NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<nint, int, nint, int, nint, void>, int>)setHandler)(
                &IgnoreAlsa
            );
    }

    // The library's handler also takes the format's arguments, which it does not need to read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsa(nint file, int line, nint function, int error, nint format) { }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint _, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        const int BLOCK_BYTES = BLOCK_SAMPLES * sizeof(float);
        var block = stackalloc float[BLOCK_SAMPLES];
        for (; bytesWanted > 0; bytesWanted -= BLOCK_BYTES)
        {
            AudioMixer.Mix(new Span<float>(block, BLOCK_SAMPLES), waitForClips: false);
            SDL_PutAudioStreamData(stream, (nint)block, BLOCK_BYTES);
        }
    }
}
