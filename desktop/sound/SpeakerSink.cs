/*
 * Opens a paused SDL stream in TryOpen, then has Start hook up the feed and set it running. From
 * then on SDL's callback finds the sink through a handle and pulls blocks from the feed into the
 * stream.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using HushPatrol.Engine.Audio;
using SDL;
using static SDL.SDL3;

namespace HushPatrol.Desktop.Sound;

/// <summary>Plays the mix on the system's default output, which asks for samples from a thread of its own.</summary>
public sealed unsafe class SpeakerSink : IAudioSink, IDisposable
{
    private const int BlockFrames = 512;

    private readonly float[] _block = new float[BlockFrames * IAudioFeed.Channels];
    private readonly SDL_AudioStream* _stream;
    private GCHandle _self;
    private IAudioFeed? _feed;

    private SpeakerSink(SDL_AudioStream* stream)
    {
        _stream = stream;
        // Native code can hold only a number, so the handle stands for the sink, and keeps it from
        // being collected until Dispose.
        _self = GCHandle.Alloc(this);
    }

    /// <summary>Null when the machine has no output device.</summary>
    public static SpeakerSink? TryOpen()
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            return null;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = IAudioFeed.Channels, freq = IAudioFeed.SampleRate };
        var stream = SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0);
        return stream is null ? null : new SpeakerSink(stream);
    }

    public void Start(IAudioFeed feed)
    {
        // Set before the callback, which may run on another thread as soon as it is registered.
        _feed = feed;
        SDL_SetAudioStreamGetCallback(_stream, &OnSamplesWanted, GCHandle.ToIntPtr(_self));
        SDL_ResumeAudioStreamDevice(_stream);
    }

    /// <summary>Waits for a request that is under way.</summary>
    public void Stop() => SDL_SetAudioStreamGetCallback(_stream, null, 0);

    public void Dispose()
    {
        // The stream goes first, since a callback after the handle is freed could no longer find
        // the sink.
        SDL_DestroyAudioStream(_stream);
        _self.Free();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnSamplesWanted(nint sink, SDL_AudioStream* stream, int missingBytes, int totalBytes) =>
        ((SpeakerSink)GCHandle.FromIntPtr(sink).Target!).Supply(missingBytes);

    private void Supply(int bytes)
    {
        var blockBytes = _block.Length * sizeof(float);
        fixed (float* samples = _block)
        {
            // Supplies whole blocks, so a request one byte over a block gets two; the stream
            // queues the surplus. A request for 0 bytes adds nothing.
            for (var supplied = 0; supplied < bytes; supplied += blockBytes)
            {
                _feed!.Fill(_block);
                SDL_PutAudioStreamData(_stream, (nint)samples, blockBytes);
            }
        }
    }
}
