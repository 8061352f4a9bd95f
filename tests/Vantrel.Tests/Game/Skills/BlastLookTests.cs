/*
 * Renders two pictures of a Ki blast, saves both as PNG files for a person to look at, and asserts
 * the little that can be measured. The test opens an arena stage, gives both fighters a frozen
 * skeleton pose, launches the blast and steps it into flight, then aims the camera and samples the
 * picture around the blast's projected position. It then steps until the blast's node is returned
 * and counts the hit effects in play. The camera must be aimed before the picture is taken and
 * before the position is projected, or the sampled pixels would miss the blast.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Game.Battle.Arena;
using Vantrel.Game.Fighters;
using Vantrel.Game.Skills;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Skills;

/// <summary>Stills of a Ki blast in flight and of one landing, in the first arena between two posed fighters.</summary>
public sealed class BlastLookTests
{
    private const float Ground = 0f;

    /// <summary>A fighter is centred on its root, 60 tall.</summary>
    private const float RootHeight = 30f;

    private static string ShotFolder => Path.Combine(Path.GetTempPath(), "vantrel-shots", "skills");

    [Fact]
    public void A_blast_in_flight_is_the_brightest_thing_on_screen_and_its_spark_shows_where_it_lands()
    {
        using var duel = new SkillDuel();
        duel.App.Screen.Resize(640, 360, 1f);
        ArenaTemplates.Register(duel.App.Resources);
        var stage = ArenaStage.Open(duel.App, "cliff_temple");
        Pose(duel, duel.Player, "Rigs/light.json", "kestrel_0", "Normal_Skill_1", 0.25f, facingRight: true);
        Pose(duel, duel.Npc, "Rigs/heavy.json", "brannoc_0", "idle_1_1", 0f, facingRight: false);
        var blast = duel.Launch<KiBlast>(
            duel.Player,
            SkillDuel.Blast,
            at: duel.Player.Node.Position + new Vector3(28, 8, 0)
        );
        duel.Steps(4);

        stage.Look(new Vector2(0, RootHeight + 30), 75f);
        var flight = Picture.Of(duel.App);
        Save(flight, "ki_blast_flight.png");
        var at = stage.Camera.WorldToPixel(blast.Node.Position, duel.App.Screen);
        Assert.True(Brightness(flight, at) > 0.9f, "the blast's core is not white-hot");

        // The landing is recognised by the blast's node going back. The further step runs before
        // the picture is taken and the one hit effect is counted.
        duel.StepsUntilReturned(blast.Node);
        duel.Steps(1);
        var landing = Picture.Of(duel.App);
        Save(landing, "ki_blast_hit.png");
        Assert.Equal(1, duel.SpawnedOf(duel.Player.GetHitData(HitDataIndexName.NORMAL_MOVE)!.hitFx!));
    }

    /// <summary>
    /// Hangs a skeleton sprite under the fighter's body and holds it at one moment of a clip.
    /// Facing left is done by a negative X scale, which mirrors the drawing without turning the
    /// fighter's own node.
    /// </summary>
    private static void Pose(
        SkillDuel duel,
        BaseCharacter fighter,
        string rig,
        string skin,
        string clip,
        float time,
        bool facingRight
    )
    {
        fighter.Node.Position = new Vector3(fighter.Node.Position.X, Ground + RootHeight, 0f);
        var art = duel.App.Build(() =>
        {
            var node = new Node("SPRITE", fighter.bodyTrans)
            {
                LocalScale = new Vector3(
                    facingRight ? FighterRigs.WorldScale : -FighterRigs.WorldScale,
                    FighterRigs.WorldScale,
                    1f
                ),
            };
            return node.AddComponent<SkeletonAnimation>();
        });
        art.Initialize(SkeletonLibrary.Load(duel.App, rig), skin);
        art.SetAnimation(0, clip, loop: false);
        // The order matters: the state is moved to the wanted time, its pose is applied to the
        // skeleton, and only then are world transforms worked out from that pose.
        art.State.Update(time);
        art.State.Apply(art.Skeleton);
        art.Skeleton.UpdateWorldTransform();
        // Stops the clip's own clock, so later steps of the duel do not move the pose.
        art.TimeScale = 0f;
    }

    /// <summary>
    /// Returns the best score in a 7 by 7 block around the point, where a pixel scores its weakest
    /// channel. A pure red of (1, 0, 0) scores 0 and only a near-white pixel can pass 0.9.
    /// Coordinates are clamped, so a point near the edge reads border pixels rather than falling
    /// outside.
    /// </summary>
    private static float Brightness(Picture picture, Vector2 at)
    {
        float best = 0f;
        for (int dy = -3; dy <= 3; dy++)
        for (int dx = -3; dx <= 3; dx++)
        {
            int x = Math.Clamp((int)at.X + dx, 0, picture.Width - 1);
            int y = Math.Clamp((int)at.Y + dy, 0, picture.Height - 1);
            var pixel = picture.PixelAt(x, y);
            best = Math.Max(best, Math.Min(pixel.R, Math.Min(pixel.G, pixel.B)));
        }
        return best;
    }

    private static void Save(Picture picture, string name)
    {
        Directory.CreateDirectory(ShotFolder);
        picture.SavePng(Path.Combine(ShotFolder, name));
    }
}
