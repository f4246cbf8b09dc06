using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Wildmarch.Engine.Audio;

namespace Wildmarch.Desktop;

/// <summary>Feeds the mixer's output to the default device. Without one, the game is silent.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    private const int BlockSamples = 512 * AudioMixer.Channels;

    private readonly SDL_AudioStream* _stream;

    public AudioDevice()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.Channels,
            freq = AudioClip.SampleRate,
        };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            _stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        if (_stream is null)
            Log.Warning($"There is no audio device: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(_stream);
    }

    public void Dispose() => SDL_DestroyAudioStream(_stream);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint _, SDL_AudioStream* stream, int bytesWanted, int totalBytes)
    {
        const int BlockBytes = BlockSamples * sizeof(float);
        var block = stackalloc float[BlockSamples];
        for (; bytesWanted > 0; bytesWanted -= BlockBytes)
        {
            AudioMixer.Mix(new Span<float>(block, BlockSamples), waitForClips: false);
            SDL_PutAudioStreamData(stream, (nint)block, BlockBytes);
        }
    }
}
