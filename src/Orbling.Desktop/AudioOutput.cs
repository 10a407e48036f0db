/*
 * Mono float samples go from the mixer to SDL in chunks, on a feeder thread that alone uses the
 * stream once the constructor has started it. The owner's thread only sets two volatile flags,
 * which the feeder reads on each pass. Disposing waits for that thread, which destroys the stream
 * as it ends.
 */
using SDL;
using static SDL.SDL3;

namespace Orbling.Desktop;

/// <summary>Feeds the mixer to the default sound device from a thread of its own. Without a device the game is silent.</summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    private const int Chunk = 512, QueuedChunks = 4;

    private readonly Thread feeder;
    private volatile bool isClosing, isPaused;

    public AudioOutput(Mixer mixer)
    {
        SDL_AudioStream* stream = null;
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = 1, freq = Mixer.SampleRate };
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)) stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        mixer.HasDevice = stream is not null;
        if (stream is null) Log.Info($"No sound: {SDL_GetError()}");

        var handle = (nint)stream;
        feeder = new Thread(() => Feed(mixer, (SDL_AudioStream*)handle)) { Name = "Audio", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        feeder.Start();
    }

    public bool IsPaused { set => isPaused = value; }

    public void Dispose()
    {
        // The flag must be set before the join, or the feeder would never leave its loop. A paused
        // feeder may take about 100 ms to notice.
        isClosing = true;
        feeder.Join();
    }

    private void Feed(Mixer mixer, SDL_AudioStream* stream)
    {
        if (stream is null) return;
        var samples = stackalloc float[Chunk];
        while (!isClosing)
        {
            if (isPaused)
            {
                SDL_PauseAudioStreamDevice(stream);
                Thread.Sleep(100);
                continue;
            }

            SDL_ResumeAudioStreamDevice(stream);
            // The queue is counted in bytes: 4 × 512 × 4 = 8192, or 2048 samples. A negative count
            // means that SDL failed, and waits like a full queue.
            if (SDL_GetAudioStreamQueued(stream) is < 0 or >= QueuedChunks * Chunk * sizeof(float))
            {
                Thread.Sleep(8);
                continue;
            }

            mixer.Fill(new Span<float>(samples, Chunk));
            SDL_PutAudioStreamData(stream, (nint)samples, Chunk * sizeof(float));
        }

        SDL_DestroyAudioStream(stream);
    }
}
