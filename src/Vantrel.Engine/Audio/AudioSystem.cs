using Vantrel.Engine.Timing;

namespace Vantrel.Engine.Audio;

/// <summary>
/// The app's sound: the device (the platform's, or a silent one), the clips rendered from recipes, and the sources
/// that wait for a clip still rendering.
/// </summary>
public sealed class AudioSystem : IFrameSystem
{
    private readonly List<AudioSource> _waiting = [];

    private AudioSystem(App app)
    {
        var device = app.Platform.Get<IAudioDevice>();
        if (device == null)
        {
            app.Log.Info("No sound device: the game plays on in silence.");
            device = new SilentAudioDevice();
        }
        Device = device;
        Clips = new ClipLibrary(app);
        app.PauseChanged += paused => Device.Paused = paused;
        Device.Paused = app.IsPaused;
    }

    public IAudioDevice Device { get; }

    public ClipLibrary Clips { get; }

    /// <summary>The app's audio system, made on first use.</summary>
    public static AudioSystem Of(App app)
    {
        var system = app.GetSystem<AudioSystem>();
        if (system == null)
        {
            system = new AudioSystem(app);
            app.AddSystem(FramePhase.Tweens, system);
        }
        return system;
    }

    internal void Wait(AudioSource source)
    {
        if (!_waiting.Contains(source))
            _waiting.Add(source);
    }

    public void Tick(App app)
    {
        Device.Update(Clock.FrameSeconds);
        Clips.ReportFailures();
        for (int i = _waiting.Count - 1; i >= 0; i--)
        {
            if (_waiting[i].TryStartWaiting())
                _waiting.RemoveAt(i);
        }
    }
}
