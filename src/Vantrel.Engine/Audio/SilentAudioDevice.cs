/*
 * Keeps playback time without making a sound, so code that waits for a clip to end still works.
 * CreateVoice adds each voice to a shared list, Update moves the playing ones forward, and a voice
 * leaves the list when disposed. Pausing the device stops time for all its voices, while a voice's
 * own pause holds just that one.
 */
namespace Vantrel.Engine.Audio;

/// <summary>A device that is never heard but keeps time, so that loops, ends and stops behave as they would.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly List<Voice> _voices = [];

    public string Name => "silent";

    public bool Paused { get; set; }

    public IAudioVoice CreateVoice()
    {
        var voice = new Voice(this);
        _voices.Add(voice);
        return voice;
    }

    public void Update(double seconds)
    {
        if (Paused)
            return;
        foreach (var voice in _voices)
            voice.Advance(seconds);
    }

    public void Dispose() => _voices.Clear();

    private sealed class Voice(SilentAudioDevice device) : IAudioVoice
    {
        private AudioClip? _clip;

        public AudioClip? Clip
        {
            get => _clip;
            set
            {
                // Assigning the same clip again also stops the voice and rewinds it to 0.
                _clip = value;
                Stop();
            }
        }

        public float Gain { get; set; } = 1f;

        public float FrequencyRatio { get; set; } = 1f;

        public bool Loop { get; set; }

        public bool Paused { get; set; }

        public bool IsPlaying { get; private set; }

        public double Position { get; private set; }

        public void Play(double seconds = 0)
        {
            if (_clip is not { IsReady: true })
                return;
            Position = Math.Clamp(seconds, 0, _clip.Length);
            IsPlaying = true;
        }

        public void Stop()
        {
            IsPlaying = false;
            Position = 0;
        }

        public void Advance(double seconds)
        {
            if (!IsPlaying || Paused || _clip == null)
                return;
            Position += seconds * FrequencyRatio;
            if (Position < _clip.Length)
                return;
            // Keeps the overshoot so that a loop stays in time: in a 2 s clip, 2.3 s becomes 0.3
            // s. A zero length must not reach the remainder, which would turn Position into NaN.
            if (Loop && _clip.Length > 0)
                Position %= _clip.Length;
            else
                Stop();
        }

        public void Dispose() => device._voices.Remove(this);
    }
}
