/*
 * Exercises the SDL audio device on SDL's dummy driver, so no sound hardware is needed. Tone
 * supplies short clips, and Within keeps updating the device until a condition holds or real time
 * runs out. Another test asks for a driver name that cannot open and expects null plus a reason.
 */
using Vantrel.Desktop.Audio;
using Vantrel.Engine.Audio;

namespace Vantrel.Tests.Desktop.Audio;

public sealed class SdlAudioDeviceTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(3);

    private static AudioClip Tone(double seconds, int channels)
    {
        var samples = new float[(int)(seconds * AudioClip.SampleRate) * channels];
        // Samples are interleaved, and the integer division gives each channel of a frame the same
        // value: in stereo, samples 4 and 5 both use 2.
        for (int i = 0; i < samples.Length; i++)
            samples[i] = 0.2f * MathF.Sin(i / channels * 0.05f);
        return new AudioClip("tone", channels, samples);
    }

    private static bool Within(TimeSpan limit, Func<bool> condition, IAudioDevice device)
    {
        var until = DateTime.UtcNow + limit;
        while (DateTime.UtcNow < until)
        {
            device.Update(0.01);
            if (condition())
                return true;
            Thread.Sleep(10);
        }
        return false;
    }

    [Fact]
    public void Voices_play_to_their_end_loop_round_and_hold_while_paused()
    {
        using var device = SdlAudioDevice.TryOpen(out string? failure, driver: "dummy");
        Assert.True(device != null, failure);
        var once = device.CreateVoice();
        once.Clip = Tone(0.1, 1);
        once.Play();
        Assert.True(once.IsPlaying);
        Assert.True(Within(Patience, () => !once.IsPlaying, device), "a one-shot ends");

        var loop = device.CreateVoice();
        loop.Clip = Tone(0.2, 2);
        loop.Loop = true;
        loop.FrequencyRatio = 2f;
        loop.Gain = 0.5f;
        loop.Play();
        // Keeps the highest position seen, so a wrap shows as a later reading below it, such as
        // 0.03 after 0.15.
        double last = 0;
        Assert.True(
            Within(Patience, () => (last = Math.Max(last, loop.Position)) > 0.1 && loop.Position < last, device),
            "a loop wraps"
        );
        Assert.True(loop.IsPlaying);

        loop.Paused = true;
        // The position is read only after this wait, so movement just after pausing is not
        // counted.
        Thread.Sleep(50);
        double held = loop.Position;
        Thread.Sleep(150);
        Assert.Equal(held, loop.Position);
        loop.Stop();
        Assert.False(loop.IsPlaying);
    }

    [Fact]
    public void A_driver_that_cannot_open_gives_no_device_and_a_reason()
    {
        var device = SdlAudioDevice.TryOpen(out string? failure, driver: "no-such-driver");
        Assert.Null(device);
        Assert.False(string.IsNullOrEmpty(failure));
    }
}
