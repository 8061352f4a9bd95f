/*
 * Checks how audio sources keep time when no sound device is present, so playback can be asserted
 * without hearing anything. Each app step moves the sound on by a thirtieth of a second, which
 * lets tests state positions as frames over 30. The source tests enter the app's scope, build
 * sources on fresh nodes through Source, then alternate Steps with checks; the last test covers
 * loading clips from recipe files.
 */
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;

namespace Vantrel.Tests.Engine.Audio;

public sealed class AudioSourceTests
{
    /// <summary>Half a second of silence: fifteen frames.</summary>
    private static AudioClip HalfSecond() => new("half", 1, new float[AudioClip.SampleRate / 2]);

    /// <summary>
    /// Only sets the source up; the test calls Play itself. The tests enter the app's scope before
    /// calling this.
    /// </summary>
    private static AudioSource Source(App app, AudioClip clip, bool loop = false)
    {
        var source = new Node("speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    private static void Steps(App app, int count)
    {
        for (int i = 0; i < count; i++)
            app.Step();
    }

    [Fact]
    public void With_no_device_the_game_plays_on_in_silence_and_says_so_once()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        Source(app, HalfSecond()).Play();
        Source(app, HalfSecond()).Play();
        Assert.IsType<SilentAudioDevice>(AudioSystem.Of(app).Device);
        var sink = (MemoryLogSink)app.Platform.LogSink;
        // Two sources played, yet the message may appear only once.
        Assert.Single(sink.Entries, entry => entry.Message.Contains("No sound device"));
    }

    [Fact]
    public void A_one_shot_ends_with_its_clip_and_a_loop_wraps_round()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var once = Source(app, HalfSecond());
        var looped = Source(app, HalfSecond(), loop: true);
        once.Play();
        looped.Play();
        Steps(app, 14);
        Assert.True(once.IsPlaying);
        Assert.Equal(14 / 30.0, once.PlaybackTime, 1e-6);
        Steps(app, 1);
        Assert.False(once.IsPlaying);
        // The loop has now run 21 frames; less the clip's 15, that leaves it 6 frames into its
        // second round.
        Steps(app, 6);
        Assert.True(looped.IsPlaying);
        Assert.Equal(6 / 30.0, looped.PlaybackTime, 1e-6);
    }

    [Fact]
    public void Pitch_speeds_time_and_pausing_holds_it()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        var source = Source(app, HalfSecond());
        source.Pitch = 2f;
        source.Play();
        Steps(app, 3);
        source.Pause();
        // Thirty frames would be enough to finish the clip twice over, so an unchanged position
        // shows that the pause held.
        Steps(app, 30);
        Assert.False(source.IsPlaying);
        source.UnPause();
        Assert.True(source.IsPlaying);
        // Three frames at double pitch cover six frames of the clip.
        Assert.Equal(6 / 30.0, source.PlaybackTime, 1e-6);
        app.SetPaused(true);
        // Updates the device directly by a whole second: with the app paused, even that must not
        // move the sound.
        AudioSystem.Of(app).Device.Update(1);
        Assert.Equal(6 / 30.0, source.PlaybackTime, 1e-6);
        app.SetPaused(false);
        // Nine of the clip's 15 frames are left; at double pitch they last 4.5 steps, so the fifth
        // ends it.
        Steps(app, 5);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Deactivating_or_destroying_the_node_stops_the_sound()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        // Both sources loop, so neither can fall silent merely by reaching its end.
        var hidden = Source(app, HalfSecond(), loop: true);
        var destroyed = Source(app, HalfSecond(), loop: true);
        hidden.Play();
        destroyed.Play();
        hidden.PlayOneShot(HalfSecond());
        hidden.Node.SetActive(false);
        destroyed.Node.DestroyImmediate();
        Assert.False(hidden.IsPlaying);
        Assert.False(destroyed.IsPlaying);
        // Playing on an inactive node does not start the sound.
        hidden.Play();
        Assert.False(hidden.IsPlaying);
    }

    [Fact]
    public void A_loop_still_rendering_starts_once_ready_and_a_one_shot_is_skipped()
    {
        using var app = LifecycleTests.NewApp();
        using var scope = app.Enter();
        // The task stays unfinished until SetResult below, so the test decides when the clip's
        // samples exist.
        var rendering = new TaskCompletionSource<short[]>();
        var clip = new AudioClip("late", 1, AudioClip.SampleRate, rendering.Task);
        var loop = Source(app, clip, loop: true);
        var once = Source(app, clip);
        loop.Play();
        once.Play();
        app.Step();
        // The waiting loop already counts as playing, while the one-shot is dropped at once rather
        // than sounding late.
        Assert.Equal((true, false), (loop.IsPlaying, once.IsPlaying));
        rendering.SetResult(new short[AudioClip.SampleRate]);
        Steps(app, 2);
        Assert.True(loop.IsPlaying);
        // Two steps have passed since the samples arrived but the position is one frame: the first
        // step starts the loop, the second moves it.
        Assert.Equal(1 / 30.0, loop.PlaybackTime, 1e-6);
    }

    [Fact]
    public async Task Recipes_load_once_per_path_and_a_bad_one_names_its_file()
    {
        using var app = LifecycleTests.NewApp();
        var clips = AudioSystem.Of(app).Clips;
        var hit = clips.Load("Engine/Audio/Fixtures/hit.json");
        Assert.Same(hit, clips.Load("Engine/Audio/Fixtures/hit.json"));
        // Samples are read only after rendering is done; the time limit turns a hang into a
        // failure.
        await clips.WhenAllReady().WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(hit.Frames, hit.Samples.Length);
        var error = Assert.Throws<ContentException>(() => clips.Load("Engine/Audio/Fixtures/none.json"));
        Assert.Equal("Engine/Audio/Fixtures/none.json", error.File);
    }
}
