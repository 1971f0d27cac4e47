using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Pipwhistle.Engine;
using Pipwhistle.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace Pipwhistle.Desktop.Audio;

/// <summary>
/// The sound card, fed on SDL's audio thread from whatever <see cref="World.Audio"/> holds at that moment.
/// The device buffer is kept small so that a sound starts within a frame or two of its cause.
/// </summary>
internal sealed unsafe class AudioOutput : IDisposable
{
    // 1024 frames at 48 kHz is about 21 ms; SDL keeps roughly two of them in flight.
    private const string DeviceFrames = "1024";
    private const int ChunkFrames = 2048;

    private readonly World world;
    private readonly float[] buffer = new float[ChunkFrames * AudioFormat.Channels];
    private GCHandle self;
    private SDL_AudioStream* stream;

    private AudioOutput(World world) => this.world = world;

    /// <summary>Opens the default playback device, or returns null (and the game plays silently) when there is none.</summary>
    public static AudioOutput? TryOpen(World world)
    {
        SDL_SetHint(SDL_HINT_AUDIO_DEVICE_SAMPLE_FRAMES, DeviceFrames);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            Log.Warning($"no audio: {SDL_GetError()}");
            return null;
        }
        var output = new AudioOutput(world);
        output.self = GCHandle.Alloc(output);
        var spec = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = AudioFormat.Channels, freq = AudioFormat.SampleRate };
        output.stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &spec, &Feed, GCHandle.ToIntPtr(output.self));
        if (output.stream is null)
        {
            Log.Warning($"no audio device: {SDL_GetError()}");
            output.Dispose();
            return null;
        }
        SDL_ResumeAudioStreamDevice(output.stream);
        Log.Info($"audio: {SDL_GetCurrentAudioDriver()} at {AudioFormat.SampleRate} Hz");
        return output;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Feed(IntPtr userdata, SDL_AudioStream* stream, int additionalBytes, int totalBytes)
    {
        if (GCHandle.FromIntPtr(userdata).Target is not AudioOutput output) return;
        output.Fill(stream, additionalBytes);
    }

    private void Fill(SDL_AudioStream* into, int bytes)
    {
        var samples = bytes / sizeof(float);
        while (samples > 0)
        {
            var count = Math.Min(samples, buffer.Length);
            count -= count % AudioFormat.Channels;
            if (count == 0) return;
            var span = buffer.AsSpan(0, count);
            var source = world.Audio;
            if (source is null) span.Clear();
            else
            {
                try { source.Render(span); }
                catch
                {
                    // A sound fault must not take the audio thread down; this chunk plays silent.
                    span.Clear();
                }
            }
            fixed (float* p = buffer) SDL_PutAudioStreamData(into, (nint)p, count * sizeof(float));
            samples -= count;
        }
    }

    public void Dispose()
    {
        // Destroying the stream stops the callback before the handle it uses goes away.
        if (stream is not null) SDL_DestroyAudioStream(stream);
        stream = null;
        if (self.IsAllocated) self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
