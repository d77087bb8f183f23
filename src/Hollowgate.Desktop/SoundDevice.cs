/*
 * Opens the default playback device in the mixer's own channel count and rate, then lets SDL pull
 * sound through a callback that mixes block by block. The callback can run on a thread of SDL's,
 * beside the game loop. If opening fails, the stream stays null and pausing does nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Hollowgate.Engine;
using Hollowgate.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Hollowgate.Desktop;

/// <summary>Feeds the engine's mix to the system's speakers. Without any, the game is silent and otherwise the same.</summary>
internal sealed unsafe class SoundDevice : IDisposable
{
    private const int BlockSamples = 256 * SoundOutput.Channels;

    private readonly SDL_AudioStream* stream;

    public SoundDevice()
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = SoundOutput.Channels, freq = SoundOutput.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, 0);
        }

        // SDL opens the device paused, so nothing plays until it is resumed.
        SoundOutput.HasDevice = stream != null && SDL_ResumeAudioStreamDevice(stream);
        if (!SoundOutput.HasDevice)
        {
            Log.Info($"There is no sound device, so the game is silent ({SDL_GetError()}).");
        }
    }

    /// <summary>Holds every sound where it is, or lets them go on.</summary>
    public void SetPaused(bool paused)
    {
        // Compares with the device's actual state, so calling this every turn costs no repeated
        // switching.
        if (stream != null && paused != SDL_AudioStreamDevicePaused(stream))
        {
            _ = paused ? SDL_PauseAudioStreamDevice(stream) : SDL_ResumeAudioStreamDevice(stream);
        }
    }

    public void Dispose()
    {
        // Also closes the device that was opened with the stream.
        SDL_DestroyAudioStream(stream);
        SoundOutput.HasDevice = false;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(nint unused, SDL_AudioStream* stream, int bytesNeeded, int bytesInAll)
    {
        float* block = stackalloc float[BlockSamples];
        // Rounds up to whole blocks: with two channels a block is 2048 bytes, so a request for
        // 3000 puts 4096, and the surplus waits in the stream.
        for (; bytesNeeded > 0; bytesNeeded -= BlockSamples * sizeof(float))
        {
            SoundOutput.Mix(new Span<float>(block, BlockSamples));
            SDL_PutAudioStreamData(stream, (nint)block, BlockSamples * sizeof(float));
        }
    }
}
