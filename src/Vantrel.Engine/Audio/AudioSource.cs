using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.Audio;

/// <summary>
/// Plays a clip on its node. A looping clip still rendering starts once it is ready; a one-shot that is not ready
/// is skipped, since a late hit sound is worse than none. It stops when its node is deactivated or destroyed.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.01f;
    public const float MaxPitch = 100f;

    /// <summary>One-shots that may overlap on one source; the oldest gives way.</summary>
    private const int MaxShots = 8;

    private readonly List<Shot> _shots = [];
    private IAudioVoice? _voice;
    private AudioClip? _clip;
    private float _volume = 1f;
    private float _pitch = 1f;
    private bool _loop;
    private bool _mute;
    private bool _waiting;
    private bool _paused;

    private readonly record struct Shot(IAudioVoice Voice, float Scale);

    /// <summary>The clip; changing it stops what plays.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (_clip == value)
                return;
            Stop();
            _clip = value;
        }
    }

    /// <summary>0 to 1; a tween may drive it every frame.</summary>
    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
            ApplyGain();
        }
    }

    public float Pitch
    {
        get => _pitch;
        set
        {
            _pitch = float.IsFinite(value) ? Math.Clamp(value, MinPitch, MaxPitch) : 1f;
            if (_voice != null)
                _voice.FrequencyRatio = _pitch;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice != null)
                _voice.Loop = value;
        }
    }

    /// <summary>Silences the source while it keeps playing.</summary>
    public bool Mute
    {
        get => _mute;
        set
        {
            _mute = value;
            ApplyGain();
        }
    }

    /// <summary>Playing and not paused; a loop waiting for its clip counts.</summary>
    public bool IsPlaying => !_paused && (_waiting || _voice?.IsPlaying == true);

    /// <summary>Seconds into the clip.</summary>
    public double PlaybackTime => _voice?.IsPlaying == true ? _voice.Position : 0;

    private float Gain => _mute ? 0f : _volume;

    /// <summary>Plays the clip from its start, restarting it if it plays. Nothing plays on an inactive node.</summary>
    public void Play()
    {
        if (_clip == null || !IsLive)
            return;
        _paused = false;
        _waiting = false;
        if (!_clip.IsReady)
        {
            _voice?.Stop();
            if (_loop && !_clip.IsFailed)
            {
                _waiting = true;
                AudioSystem.Of(App).Wait(this);
            }
            return;
        }
        var voice = _voice ??= AudioSystem.Of(App).Device.CreateVoice();
        voice.Paused = false;
        voice.Clip = _clip;
        voice.Loop = _loop;
        voice.FrequencyRatio = _pitch;
        voice.Gain = Gain;
        voice.Play();
    }

    /// <summary>Plays a clip over whatever plays, at the source's volume times <paramref name="volumeScale"/>.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        if (!clip.IsReady || !IsLive)
            return;
        int free = _shots.FindIndex(shot => !shot.Voice.IsPlaying);
        IAudioVoice voice;
        if (free >= 0)
        {
            voice = _shots[free].Voice;
            _shots.RemoveAt(free);
        }
        else if (_shots.Count >= MaxShots)
        {
            voice = _shots[0].Voice;
            _shots.RemoveAt(0);
        }
        else
        {
            voice = AudioSystem.Of(App).Device.CreateVoice();
        }
        float scale = Math.Clamp(volumeScale, 0f, 1f);
        _shots.Add(new Shot(voice, scale));
        voice.Paused = false;
        voice.Clip = clip;
        voice.Loop = false;
        voice.FrequencyRatio = _pitch;
        voice.Gain = Gain * scale;
        voice.Play();
    }

    /// <summary>Stops the clip and every one-shot.</summary>
    public void Stop()
    {
        _waiting = false;
        _paused = false;
        _voice?.Stop();
        foreach (var shot in _shots)
            shot.Voice.Stop();
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        _paused = true;
        SetVoicesPaused(true);
    }

    public void UnPause()
    {
        if (!_paused)
            return;
        _paused = false;
        SetVoicesPaused(false);
    }

    /// <summary>Starts a loop that waited for its clip; true once it needs no more waiting.</summary>
    internal bool TryStartWaiting()
    {
        if (!_waiting || IsDestroyed || _clip == null || _clip.IsFailed)
            return true;
        if (!_clip.IsReady || _paused)
            return false;
        Play();
        return true;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        _voice?.Dispose();
        _voice = null;
        foreach (var shot in _shots)
            shot.Voice.Dispose();
        _shots.Clear();
    }

    private void SetVoicesPaused(bool paused)
    {
        if (_voice != null)
            _voice.Paused = paused;
        foreach (var shot in _shots)
            shot.Voice.Paused = paused;
    }

    private void ApplyGain()
    {
        if (_voice != null)
            _voice.Gain = Gain;
        foreach (var shot in _shots)
            shot.Voice.Gain = Gain * shot.Scale;
    }
}
