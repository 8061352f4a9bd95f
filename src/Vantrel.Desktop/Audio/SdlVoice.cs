using SDL;
using Vantrel.Engine.Audio;
using static SDL.SDL3;

namespace Vantrel.Desktop.Audio;

/// <summary>One SDL audio stream playing one clip. Position is what was fed less what still waits in the stream.</summary>
internal sealed unsafe class SdlVoice : IAudioVoice
{
    /// <summary>Seconds of a loop kept queued ahead, enough to ride out a slow frame.</summary>
    private const double LoopLead = 0.5;

    private readonly SdlAudioDevice _device;
    private SDL_AudioStream* _stream;
    private AudioClip? _clip;
    private int _channels;
    private float _gain = 1f;
    private float _ratio = 1f;
    private bool _paused;
    private bool _active;

    /// <summary>Frames handed to the stream since the last play, and the clip frame the next one comes from.</summary>
    private long _fed;
    private int _startFrame;
    private int _cursor;

    public SdlVoice(SdlAudioDevice device)
    {
        _device = device;
    }

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            Stop();
            _clip = value;
        }
    }

    public float Gain
    {
        get => _gain;
        set
        {
            _gain = value;
            if (_stream != null)
                SDL_SetAudioStreamGain(_stream, value);
        }
    }

    public float FrequencyRatio
    {
        get => _ratio;
        set
        {
            _ratio = Math.Clamp(value, AudioSource.MinPitch, AudioSource.MaxPitch);
            if (_stream != null)
                SDL_SetAudioStreamFrequencyRatio(_stream, _ratio);
        }
    }

    public bool Loop { get; set; }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value)
                return;
            _paused = value;
            if (_stream == null)
                return;
            // An unbound stream keeps what it holds and is not heard, which pauses this voice alone.
            if (value)
                SDL_UnbindAudioStream(_stream);
            else
                SDL_BindAudioStream(_device.Device, _stream);
        }
    }

    public bool IsPlaying =>
        _active && (Loop || SDL_GetAudioStreamQueued(_stream) + SDL_GetAudioStreamAvailable(_stream) > 0);

    public double Position
    {
        get
        {
            if (!IsPlaying || _clip == null || _clip.Frames == 0)
                return 0;
            long heard = Math.Max(0, _fed - Waiting);
            return (_startFrame + heard) % _clip.Frames / (double)AudioClip.SampleRate;
        }
    }

    private int FrameBytes => _channels * sizeof(short);

    /// <summary>Frames given to the stream and not yet taken by the device.</summary>
    private long Waiting => _stream == null ? 0 : SDL_GetAudioStreamQueued(_stream) / FrameBytes;

    public void Play(double seconds = 0)
    {
        Stop();
        if (_clip is not { IsReady: true } clip || clip.Frames == 0 || !EnsureStream(clip.Channels))
            return;
        _startFrame = Math.Clamp((int)(seconds * AudioClip.SampleRate), 0, clip.Frames - 1);
        _cursor = _startFrame;
        _fed = 0;
        _active = true;
        if (Loop)
        {
            TopUp();
            return;
        }
        Feed(clip, clip.Frames - _startFrame);
        // Lets the resampler hand over its last samples, as no more will come.
        SDL_FlushAudioStream(_stream);
    }

    public void Stop()
    {
        _active = false;
        if (_stream != null)
            SDL_ClearAudioStream(_stream);
    }

    /// <summary>
    /// Keeps a loop queued ahead of what is heard, handed over a lead's worth at a time: a music loop given whole
    /// would sit in the stream as a second copy of the track.
    /// </summary>
    internal void TopUp()
    {
        if (!_active || !Loop || _clip == null || _stream == null)
            return;
        long lead = (long)(LoopLead * AudioClip.SampleRate * _ratio);
        int most = (int)Math.Max(1, lead);
        while (SDL_GetAudioStreamQueued(_stream) / FrameBytes < lead)
            Feed(_clip, Math.Min(_clip.Frames - _cursor, most));
    }

    private void Feed(AudioClip clip, int frames)
    {
        fixed (short* samples = clip.Samples)
        {
            var from = (IntPtr)(samples + (long)_cursor * _channels);
            SDL_PutAudioStreamData(_stream, from, frames * FrameBytes);
        }
        _fed += frames;
        _cursor = (_cursor + frames) % clip.Frames;
    }

    private bool EnsureStream(int channels)
    {
        var wanted = new SDL_AudioSpec
        {
            format = SDL_AUDIO_S16,
            channels = channels,
            freq = AudioClip.SampleRate,
        };
        if (_stream == null)
        {
            _stream = SDL_CreateAudioStream(&wanted, null);
            if (_stream == null)
                return false;
            if (!_paused)
                SDL_BindAudioStream(_device.Device, _stream);
        }
        else if (channels != _channels)
        {
            SDL_SetAudioStreamFormat(_stream, &wanted, null);
        }
        _channels = channels;
        SDL_SetAudioStreamGain(_stream, _gain);
        SDL_SetAudioStreamFrequencyRatio(_stream, _ratio);
        return true;
    }

    public void Dispose()
    {
        _active = false;
        if (_stream != null)
        {
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }
        _device.Forget(this);
    }
}
