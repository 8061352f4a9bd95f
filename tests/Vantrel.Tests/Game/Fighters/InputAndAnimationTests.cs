/*
 * Checks how queued keys become a fighter's controls, and how playing a clip by index drives the
 * skeleton and the attack hitbox. Keys and clip events take effect when the app steps, so the
 * tests queue or play first, step, then read. Rigged attaches a made-up skeleton from Rig to the
 * duel's player for the animation tests, while the last test builds a hitbox of its own and lets
 * physics find the opponent.
 */
using System.Numerics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Game.Fighters;
using Index = Vantrel.Game.Fighters.AnimationIndex.eAnimationIndex;
using Key = Vantrel.Engine.Input.Key;

namespace Vantrel.Tests.Game.Fighters;

public sealed class InputAndAnimationTests
{
    [Fact]
    public void The_controls_are_read_once_a_frame_as_presses_holds_and_a_full_direction()
    {
        using var duel = new Duel();
        var input = duel.Player.inputCtr;
        duel.App.Input.Queue(new KeyEvent(Key.D, true));
        duel.App.Input.Queue(new KeyEvent(Key.W, true));
        duel.App.Input.Queue(new KeyEvent(Key.J, true));
        duel.App.Input.Queue(new KeyEvent(Key.L, true));
        duel.App.Step();
        // D and W together give (1, 1), which is scaled to length one: each axis becomes the
        // square root of 0.5, about 0.707.
        Assert.Equal(MathF.Sqrt(0.5f), input.moveX, 5);
        Assert.Equal(MathF.Sqrt(0.5f), input.moveY, 5);
        Assert.Equal((true, true, true), (input.attack, input.blockPress, input.blockHold));

        duel.App.Input.Queue(new KeyEvent(Key.W, false));
        duel.App.Step();
        Assert.Equal((1f, 0f), (input.moveX, input.moveY));
        // Attack and blockPress last a single frame. L has not been released, so blockHold stays
        // true.
        Assert.Equal((false, false, true), (input.attack, input.blockPress, input.blockHold));
    }

    /// <summary>A rig with every standard clip, each a second long with a "Hit" event at 0.1 s.</summary>
    private static SkeletonData Rig()
    {
        // Several indices may share a clip name, and ToDictionary throws on a repeated key, so
        // Distinct has to come first.
        var clips = AnimationIndex
            .sAnimationName.Append("Custom_Combo")
            .Distinct()
            .ToDictionary(
                name => name,
                name => new Clip(name, 1f, [], [], [new SkeletonEvent("Hit", 0.1f, 0, 0, null)])
            );
        var skins = new Dictionary<string, Skin>
        {
            ["default"] = new("default", []),
            ["kestrel_1"] = new("kestrel_1", []),
        };
        return new SkeletonData("test", [new BoneData(0, "root", -1, 0, 0, 0, 1, 1, 0)], [], skins, clips);
    }

    private static (SkeletonAnimator, SkeletonAnimation, Node) Rigged(Duel duel)
    {
        var root = duel.Player.Node;
        var sprite = new Node("SPRITE", duel.Player.bodyTrans);
        var skeleton = sprite.AddComponent<SkeletonAnimation>();
        skeleton.Initialize(Rig());
        var attack = new Node("ATK_COLLIDER", duel.Player.bodyTrans);
        // The hitbox starts inactive, so a test that finds it active knows that a clip event armed
        // it.
        attack.SetActive(false);
        // The animator is added after the sprite and hitbox nodes, so both are in the tree when it
        // is built and initialised.
        var animator = duel.App.Build(() => root.AddComponent<SkeletonAnimator>());
        animator.Init(0);
        return (animator, skeleton, attack);
    }

    [Fact]
    public void A_clip_already_set_is_not_restarted_but_its_index_is_remembered()
    {
        using var duel = new Duel();
        var (animator, skeleton, _) = Rigged(duel);
        animator.Play(Index.HIT_NORMAL_1, "");
        var first = skeleton.GetCurrent(0);
        for (int i = 0; i < 40; i++)
            duel.App.Step(); // past its end
        animator.Play(Index.HIT_HARD, null);
        // Both indices resolve to the same clip. The track entry is kept even though it has run
        // out, while the remembered index still moves on to HIT_HARD.
        Assert.Same(first, skeleton.GetCurrent(0));
        Assert.Equal(Index.HIT_HARD, animator.mCurrentAnimationIndex);
        Assert.False(first!.Loop);

        animator.Play(Index.IDLE, "");
        Assert.True(skeleton.GetCurrent(0)!.Loop);
    }

    [Fact]
    public void A_hit_event_arms_the_hitbox_with_the_row_of_the_index_and_a_new_clip_disarms_it()
    {
        using var duel = new Duel();
        var (animator, _, attack) = Rigged(duel);
        // The row comes from the index, not from the clip name: ATK_COMBO_0 gives row ATK_COMBO_1
        // although a custom clip is played.
        animator.Play(Index.ATK_COMBO_0, "Custom_Combo");
        for (int i = 0; i < 4; i++)
            duel.App.Step();
        Assert.Equal(HitDataIndexName.ATK_COMBO_1, duel.Player.currentHitDataIndex);
        Assert.True(attack.ActiveSelf);

        animator.Play(Index.MOVE_UP, "");
        duel.App.Step();
        Assert.False(attack.ActiveSelf);
        // With the step above this makes five frames, enough to pass the new clip's own Hit event
        // at 0.1 s.
        for (int i = 0; i < 4; i++)
            duel.App.Step();
        Assert.Equal(HitDataIndexName.ATK_COMBO_1, duel.Player.currentHitDataIndex); // a move keeps the row
    }

    [Fact]
    public void An_armed_hitbox_hits_the_opponent_once()
    {
        using var duel = new Duel(gap: 30f);
        var attack = duel.App.Build(() =>
        {
            // The box is 20 wide and centred 15 ahead, so it reaches from 5 to 25 units in front
            // of the body's origin.
            var node = new Node("ATK_COLLIDER", duel.Player.bodyTrans) { LocalPosition = new Vector3(15, 0, 0) };
            node.AddComponent<Vantrel.Engine.Physics.BoxCollider2D>().Size = new Vector2(20, 20);
            var check = node.AddComponent<CheckAtkCollider>();
            check.opMask = duel.Player.opMask;
            node.SetActive(false);
            return check;
        });
        duel.Player.SetHitDataIndex(HitDataIndexName.ATK_COMBO_1);
        attack.Node.SetActive(true);
        duel.App.Step();
        // The second step would hit again if the hitbox stayed armed; 1000 - 20 = 980 shows a
        // single hit.
        duel.App.Step();
        Assert.Equal(980, duel.Npc.HP);
        Assert.False(attack.Node.ActiveSelf);
        Assert.True(attack.isChecked);
    }
}
