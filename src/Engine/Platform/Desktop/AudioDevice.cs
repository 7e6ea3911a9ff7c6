/*
 * Connects the shared mixer to an SDL audio stream. With a device, SDL calls Fill on its own
 * thread whenever it wants samples, and Advance does nothing. Without one, Advance skips the mixer
 * ahead by each frame's time instead, so sounds still run their course.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace FloppyFray.Engine;

/// <summary>Plays the mixer's output on the default device, or lets it pass unheard when there is none.</summary>
internal sealed unsafe class AudioDevice : IDisposable
{
    /// <summary>
    /// Counts single floats, not sample frames: 512 for each channel.
    /// </summary>
    private const int ChunkSamples = 512 * AudioMixer.Channels;

    private readonly SDL_AudioStream* stream;

    public AudioDevice()
    {
        var format = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = AudioMixer.Channels,
            freq = AudioMixer.SampleRate,
        };
        AlsaMessages.Silence();
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
            stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Fill, 0);

        // Null covers both a failed audio start and a device that would not open. An opened stream
        // starts paused, hence the resume.
        if (stream is null)
            EngineLog.Info($"Running without sound: {SDL_GetError()}");
        else
            SDL_ResumeAudioStreamDevice(stream);
    }

    public void Advance(float seconds)
    {
        if (stream is null)
            AudioMixer.Main.Skip(seconds);
    }

    public void Dispose() => SDL_DestroyAudioStream(stream);

    /// <summary>Called on the device's own thread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(nint userData, SDL_AudioStream* stream, int bytesWanted, int bytesTotal)
    {
        var chunk = stackalloc float[ChunkSamples];
        // Puts whole chunks only, so the count may end below zero; the surplus waits in the
        // stream.
        for (; bytesWanted > 0; bytesWanted -= ChunkSamples * sizeof(float))
        {
            AudioMixer.Main.Mix(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
