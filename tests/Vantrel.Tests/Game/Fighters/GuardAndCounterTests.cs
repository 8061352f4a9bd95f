using System.Numerics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.AI;
using Vantrel.Game.Fighters.States;
using Vantrel.Playtest;
using static Vantrel.Tests.Game.Fighters.Duel;

namespace Vantrel.Tests.Game.Fighters;

/// <summary>What a guard and a counter show and tell: the block spark and its sound, the counter's spark, the tutorial.</summary>
public sealed class GuardAndCounterTests
{
    [Fact]
    public void A_combo_step_into_a_raised_guard_shows_the_block_spark_and_plays_the_third_hit_sound()
    {
        using var fight = FightStage.Open(gap: 40f);
        var (p, n) = (fight.Player, fight.Npc);
        var pool = fight.Stage.EffectPool();
        string block = p.effectSpam!.blockFxPrefab!.prefab!;
        fight.Game.Do(() =>
        {
            ((INpcBlockState)n.blockState!).SetBlockTime(3f);
            n.ChangeState(n.blockState!);
        });
        int hp = n.HP;

        fight.Game.Press(Key.J);
        Assert.IsType<PlayerAtkComboState>(p.currentState);
        fight.Game.StepUntil(() => pool.Find(block)?.SpawnedCount > 0, 1f, "the block spark");
        Assert.Equal((hp, StateID.BlockStateID), (n.HP, n.stateID));
        var hit3 = fight.Game.Read(() => p.audioHandle!.sounds.Single(s => s.soundData.soundIndex == SoundIndex.HIT_3));
        Assert.True(fight.Game.Read(() => hit3.source!.IsPlaying));
    }

    /// <summary>The duel's fighters with a pool of effects, the player's counter row given a spark of its own.</summary>
    private static (Duel Duel, PrefabPool Spark) InTutorial()
    {
        var duel = new Duel();
        duel.Feedback.Tutorial = true;
        var pool = PoolManager.Create("InGameEffectPool");
        var spark = pool.Register("Test/CounterSpark", () => new Node("spark"));
        duel.Player.effectSpam = duel.Player.Node.AddComponent<FighterEffectSpam>();
        var counter = duel.Player.GetHitData(HitDataIndexName.COUNTER)!;
        counter.hitFx = "Test/CounterSpark";
        return (duel, spark);
    }

    [Theory]
    // A normal hit caught: the counter's own spark, and both the counter and the opponent's hard hit tell the tutorial.
    [InlineData(HitDataIndexName.ATK_COMBO_1, 1, 2)]
    // A hard hit caught: no spark, and only the opponent's hard hit tells it.
    [InlineData(HitDataIndexName.ATK_COMBO_4, 0, 1)]
    public void A_counter_in_the_tutorial_sparks_only_on_a_normal_hit(HitDataIndexName row, int sparks, int told)
    {
        var (duel, spark) = InTutorial();
        using var _ = duel;
        duel.Player.ChangeState(duel.Player.counterState!);
        duel.Player.canCounterAtk = true;

        Strike(duel.Npc, row, new Vector3(0, 10, 0));
        Assert.Equal(StateID.HitHardStateID, duel.Npc.stateID);
        Assert.Equal(sparks, spark.SpawnedCount);
        Assert.Equal(told, duel.Feedback.Calls.Count(c => c == "counter"));
        if (sparks > 0)
            Assert.Equal(new Vector3(1, 10, 0), spark.Spawned.Single().Position); // one unit toward the attacker
    }

    [Fact]
    public void The_computer_sent_into_its_hard_hit_tells_the_tutorial_once_and_not_again_while_it_lasts()
    {
        var (duel, _) = InTutorial();
        using var _duel = duel;
        Strike(duel.Player, HitDataIndexName.ATK_COMBO_1); // normal: no word
        Assert.DoesNotContain("counter", duel.Feedback.Calls);
        Strike(duel.Player, HitDataIndexName.ATK_COMBO_4);
        Strike(duel.Player, HitDataIndexName.ATK_COMBO_4); // restarts the hard hit
        Assert.Equal(StateID.HitHardStateID, duel.Npc.stateID);
        Assert.Single(duel.Feedback.Calls, "counter");

        // The player's fighter sent into its hard hit tells nothing.
        Strike(duel.Npc, HitDataIndexName.ATK_COMBO_4);
        Assert.Equal(StateID.HitHardStateID, duel.Player.stateID);
        Assert.Single(duel.Feedback.Calls, "counter");
    }
}
