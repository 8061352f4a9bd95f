using System.Numerics;
using Vantrel.Engine.Skeletons;
using Vantrel.Game.Fighters;
using Vantrel.Playtest;
using Key = Vantrel.Engine.Input.Key;

namespace Vantrel.Tests.Game.Fighters;

/// <summary>What is drawn of each combo strike against where its hitbox finds the opponent.</summary>
public sealed class ComboReachTests
{
    /// <summary>The far points of the striking parts in their bones' space: a fist's knuckles, a boot's toe.</summary>
    private static readonly (string Bone, Vector2 Tip)[] Parts =
    [
        ("handFront", new(0f, -0.25f)),
        ("handBack", new(0f, -0.25f)),
        ("footFront", new(0.38f, 0.04f)),
        ("footBack", new(0.38f, 0.04f)),
    ];

    [Theory]
    [InlineData("kestrel", 1f)]
    [InlineData("kestrel", -1f)]
    [InlineData("brannoc", 1f)]
    [InlineData("brannoc", -1f)]
    public void At_each_combo_hit_the_fist_or_boot_reaches_the_far_edge_of_the_hitbox_facing_either_way(
        string fighter,
        float side
    )
    {
        // The opponent far away on one side, so that all four steps play through without a hit.
        using var fight = FightStage.Open(player: fighter, gap: 200f * side);
        var player = fight.Player;
        var hitbox = player.Node.FindDeep(SkeletonAnimator.AttackColliderName)!;
        float farEdge = FighterTemplates.AttackBoxOffset.X + FighterTemplates.AttackBoxSize.X / 2f;
        var reaches = new List<(string Clip, float Reach)>();
        bool armed = false;
        for (int frame = 0; frame < 40; frame++)
        {
            if (frame % 9 == 0)
            {
                fight.Game.Hold(Key.J);
                fight.Game.Release(Key.J);
            }
            fight.Step();
            using var scope = fight.App.Enter();
            if (hitbox.ActiveSelf && !armed)
                reaches.Add((player.animator!.mCurrentAnimationIndex.ToString(), Reach(player, side)));
            armed = hitbox.ActiveSelf;
        }
        Assert.Equal(4, reaches.Count);
        Assert.All(
            reaches,
            r => Assert.True(r.Reach >= farEdge, $"{fighter} {r.Clip}: reaches {r.Reach:F1} of {farEdge}")
        );
    }

    /// <summary>How far ahead of the fighter's root its furthest fist or boot is drawn, in world units.</summary>
    private static float Reach(BaseCharacter fighter, float facing)
    {
        var anim = fighter.animator!.mSkeletonAnimation[fighter.animator.mActiveIndex];
        var skeleton = anim.Skeleton;
        var world = anim.Node.WorldMatrix;
        float best = float.NegativeInfinity;
        foreach (var (bone, tip) in Parts)
        {
            int index = skeleton.Data.FindBone(bone);
            var inRig = Vector2.Transform(tip, skeleton.BoneWorld(index));
            var inWorld = Vector3.Transform(new Vector3(inRig, 0f), world);
            best = MathF.Max(best, (inWorld.X - fighter.Node.Position.X) * facing);
        }
        return best;
    }
}

/// <summary>The teleport strike against the hitbox: it lands 20 from the opponent and must hit from any side.</summary>
public sealed class TeleportReachTests
{
    [Fact]
    public void Twenty_teleports_from_random_sides_each_strike_the_opponent()
    {
        using var fight = FightStage.Open(gap: 120f);
        var (player, npc) = (fight.Player, fight.Npc);
        var sides = new List<Vector2>();
        for (int i = 0; i < 20; i++)
        {
            int hp;
            using (fight.App.Enter())
            {
                npc.canBeDashAtk = true;
                player.KI = player.maxKI;
                hp = npc.HP;
            }
            fight.Game.Press(Key.I);
            fight.Game.StepUntil(
                () => player.currentState is Vantrel.Game.Fighters.States.DashState<PlayerControl> { isAtk: true },
                2f,
                "the strike"
            );
            using (fight.App.Enter())
            {
                var apart = player.Node.Position - npc.Node.Position;
                sides.Add(new Vector2(apart.X, apart.Y));
            }
            fight.Game.StepUntil(() => npc.HP < hp, 1f, $"the teleport's hit from {sides[^1]}");
            fight.Step(40);
        }
        // The draws came from more than one side.
        Assert.Contains(sides, s => s.X > 0f);
        Assert.Contains(sides, s => s.X < 0f);
        Assert.Contains(sides, s => s.Y > 0f);
    }
}
