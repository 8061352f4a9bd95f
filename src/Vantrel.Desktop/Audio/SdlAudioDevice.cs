using SDL;
using Vantrel.Engine.Audio;
using static SDL.SDL3;

namespace Vantrel.Desktop.Audio;

/// <summary>
/// Sound through SDL: one audio stream per voice, bound to the default playback device, which mixes them.
/// Gain and pitch are the stream's own; loops are topped up every frame.
/// </summary>
public sealed unsafe class SdlAudioDevice : IAudioDevice
{
    /// <summary>Headroom for several loud voices at once, so that their sum rarely reaches full scale.</summary>
    private const float MasterGain = 0.7f;

    private readonly List<SdlVoice> _voices = [];
    private readonly SDL_AudioDeviceID _device;
    private bool _paused;
    private bool _disposed;

    private SdlAudioDevice(SDL_AudioDeviceID device, string name)
    {
        _device = device;
        Name = name;
    }

    public string Name { get; }

    internal SDL_AudioDeviceID Device => _device;

    /// <summary>
    /// Opens the default playback device, or gives null (with the reason) when there is none.
    /// A driver name ("dummy", "disk") overrides the system's choice, for tests.
    /// </summary>
    public static SdlAudioDevice? TryOpen(out string? failure, string? driver = null)
    {
        failure = null;
        if (driver != null)
            SDL_SetHint(SDL_HINT_AUDIO_DRIVER, driver);
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            failure = SDL_GetError();
            return null;
        }
        var wanted = new SDL_AudioSpec
        {
            format = SDL_AUDIO_F32,
            channels = 2,
            freq = AudioClip.SampleRate,
        };
        var device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &wanted);
        if (device == 0)
        {
            failure = SDL_GetError();
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return null;
        }
        SDL_SetAudioDeviceGain(device, MasterGain);
        string name = $"{SDL_GetCurrentAudioDriver()}: {SDL_GetAudioDeviceName(device)}";
        return new SdlAudioDevice(device, name);
    }

    public bool Paused
    {
        get => _paused;
        set
        {
            if (_paused == value || _disposed)
                return;
            _paused = value;
            if (value)
                SDL_PauseAudioDevice(_device);
            else
                SDL_ResumeAudioDevice(_device);
        }
    }

    public IAudioVoice CreateVoice()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var voice = new SdlVoice(this);
        _voices.Add(voice);
        return voice;
    }

    public void Update(double seconds)
    {
        foreach (var voice in _voices)
            voice.TopUp();
    }

    internal void Forget(SdlVoice voice) => _voices.Remove(voice);

    public void Dispose()
    {
        if (_disposed)
            return;
        foreach (var voice in _voices.ToArray())
            voice.Dispose();
        SDL_CloseAudioDevice(_device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
        _disposed = true;
    }
}
