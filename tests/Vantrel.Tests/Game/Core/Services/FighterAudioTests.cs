/*
 * Checks the sounds of a fighter, played by AudioHandle from a bank of SoundData, and the sounds
 * of pooled effects, played by AutoPlayAudio. Fighter builds a handle with a looping charge and a
 * short hit; the tests call it, step the app and read the sources. Time moves only through
 * app.Step, and 30 steps make one second, so fades and lifetimes are checked at exact steps. The
 * pool test spawns an effect and counts the steps until it returns to the pool.
 */
using Vantrel.Engine;
using Vantrel.Engine.Audio;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Services;

namespace Vantrel.Tests.Game.Core.Services;

public sealed class FighterAudioTests
{
    private static AudioClip Silence(string name, float seconds) =>
        new(name, 1, new float[(int)(seconds * AudioClip.SampleRate)]);

    private static void Steps(App app, int count)
    {
        for (int i = 0; i < count; i++)
            app.Step();
    }

    /// <summary>A fighter with a charge loop and a punch.</summary>
    private static AudioHandle Fighter(string level = "a")
    {
        var handle = new Node("Kestrel").AddComponent<AudioHandle>();
        handle.InitAudio(Level(level));
        return handle;
    }

    /// <summary>
    /// The level letter ends up in the clip names, so a test can see whether LoadAudio swapped the
    /// bank. The charge sets no volume and plays at the default 0.7.
    /// </summary>
    private static SoundData[] Level(string level) =>
        [
            new SoundData
            {
                soundIndex = SoundIndex.KI_CHARGE_LOOP,
                clip = Silence("charge-" + level, 2),
                isLoop = true,
            },
            new SoundData
            {
                soundIndex = SoundIndex.HIT_1,
                clip = Silence("hit-" + level, 0.5f),
                volume = 0.9f,
            },
        ];

    private static AudioSource Source(AudioHandle handle, int i) => handle.sounds[i].source!;

    [Fact]
    public void Each_sound_gets_its_own_node_at_the_root_and_plays_at_its_level()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var handle = Fighter();
        var hit = Source(handle, 1);
        // The name is made of the fighter's node name and the sound's index in the bank. A null
        // parent means that the source is not a child of the fighter.
        Assert.Equal(("Kestrel_sound_1", null, false), (hit.Node.Name, hit.Node.Parent, hit.Loop));
        Assert.True(Source(handle, 0).Loop);
        // A wrong level on purpose: PlaySound must put the bank's 0.9 back each time it starts the
        // sound.
        hit.Volume = 0.1f;
        handle.PlaySound(SoundIndex.HIT_1);
        handle.PlaySound(SoundIndex.TELEPORT); // not in the bank: ignored
        Assert.Equal((true, 0.9f), (hit.IsPlaying, hit.Volume));
        handle.StopSound(SoundIndex.HIT_1);
        Assert.False(hit.IsPlaying);
    }

    /// <summary>
    /// While sound is off the handle ignores every request, including stop, pause and the loading
    /// of a new bank, so a loop that was already running plays on unchanged. Once sound is on again
    /// the same calls take effect.
    /// </summary>
    [Fact]
    public void With_sound_off_nothing_starts_stops_pauses_or_fades_and_a_power_up_keeps_the_old_clips()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var handle = Fighter();
        var charge = Source(handle, 0);
        handle.PlaySound(SoundIndex.KI_CHARGE_LOOP);
        SoundSwitches.IsSoundOn = false;
        handle.PlaySound(SoundIndex.HIT_1);
        handle.StopSound(SoundIndex.KI_CHARGE_LOOP);
        handle.StopSoundSmooth(SoundIndex.KI_CHARGE_LOOP);
        handle.PauseSound(SoundIndex.KI_CHARGE_LOOP);
        handle.LoadAudio(Level("b"));
        // One second, well past the length of a fade, so a fade started by mistake would show in
        // the volume or in IsPlaying.
        Steps(app, 30);
        Assert.Equal((true, false, 0.7f), (charge.IsPlaying, Source(handle, 1).IsPlaying, charge.Volume));
        Assert.Equal("charge-a", charge.Clip!.Name);

        SoundSwitches.IsSoundOn = true;
        handle.PauseSound(SoundIndex.KI_CHARGE_LOOP);
        Assert.False(charge.IsPlaying);
        handle.ResumeSound(SoundIndex.KI_CHARGE_LOOP);
        Assert.True(charge.IsPlaying);
        handle.LoadAudio(Level("b"));
        // The swap keeps the same source and its loop setting and changes only the clip.
        Assert.Equal(("charge-b", true), (charge.Clip!.Name, charge.Loop));
        Assert.Equal("hit-b", handle.sounds[1].soundData.clip!.Name);
    }

    [Fact]
    public void A_fade_out_stops_the_sound_and_playing_during_it_cancels_it_at_full_level()
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var handle = Fighter();
        var charge = Source(handle, 0);
        handle.PlaySound(SoundIndex.KI_CHARGE_LOOP);
        handle.StopSoundSmooth(SoundIndex.KI_CHARGE_LOOP);
        Steps(app, 6); // 0.2 s, half-way
        // The upper bound lies just under the full 0.7, so the fade must have begun, and the lower
        // bound shows that it has not finished.
        Assert.InRange(charge.Volume, 0.01f, 0.69f);
        handle.PlaySound(SoundIndex.KI_CHARGE_LOOP);
        // A fade still running would silence the sound within about six of these steps.
        Steps(app, 30);
        Assert.Equal((true, 0.7f), (charge.IsPlaying, charge.Volume));

        handle.StopSoundSmooth(SoundIndex.KI_CHARGE_LOOP);
        // A fade lasts 0.4 s, or 12 steps; the thirteenth makes sure that it is over. The volume
        // stays at 0 until the next PlaySound sets the level again.
        Steps(app, 13);
        Assert.Equal((false, 0f), (charge.IsPlaying, charge.Volume));
    }

    /// <summary>
    /// At 30 steps a second, a 2 s clip with a life of 0.3 s goes back at step 60, and a life of
    /// 1.5 s with a 0.5 s clip at step 45. Each row also checks the step before.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 2f, 59, 60)] // a clip longer than the life time keeps the effect out for the clip
    [InlineData(1.5f, 0.5f, 44, 45)] // a life time longer than the clip keeps it out for the life time
    public void A_pooled_sound_plays_when_spawned_and_goes_back_after_the_longer_of_clip_and_life(
        float lifeTime,
        float clipSeconds,
        int stillOut,
        int back
    )
    {
        using var app = TestApps.New();
        using var scope = app.Enter();
        var pool = PoolManager.Create("SoundPool");
        pool.Register(
            "Boom",
            () =>
            {
                var node = new Node("Boom");
                node.AddComponent<AudioSource>().Clip = Silence("boom", clipSeconds);
                node.AddComponent<AutoPlayAudio>().lifeTime = lifeTime;
                return node;
            }
        );
        var boom = pool.Spawn("Boom");
        // No step has run yet, so the sound starts within Spawn itself.
        Assert.True(boom.GetComponent<AudioSource>()!.IsPlaying);
        Steps(app, stillOut);
        Assert.True(pool.IsSpawned(boom));
        Steps(app, back - stillOut);
        Assert.False(pool.IsSpawned(boom));

        // A battle muted at its start keeps its pooled sounds silent; it is not started here, only made.
        new Node("InGameManager")
            .AddComponent<InGameManager>()
            .isMute = true;
        var muted = pool.Spawn("Boom");
        // Muting silences the sound only; the effect is still taken from the pool.
        Assert.Equal((false, true), (muted.GetComponent<AudioSource>()!.IsPlaying, pool.IsSpawned(muted)));
    }
}
