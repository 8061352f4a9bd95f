/*
 * Plays whole fights to check the ultimate move's beam from cast to return. Helpers start the
 * move, through key input for the player and by a direct state change for the computer, and read
 * the beam from the caster's current ultimate state. The tests then step the fight frame by frame
 * and watch HP, states and beam flags through a clean hit, a clash, a miss and a clash that is
 * broken off. Others sample rendered pixels, or run the clash against the wall clock. A beam can
 * be read only while its caster is still in the ultimate state, so tests that need it later keep a
 * reference.
 */
using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Input;
using Vantrel.Engine.Physics;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;
using Vantrel.Playtest;

namespace Vantrel.Tests.Game.Skills;

/// <summary>The plain ultimate move with its beam, played in the arena: landing clean, clashing, and missing.</summary>
public sealed class BrasqTests
{
    private const float Gap = 160f;

    /// <summary>Enough Ki for the move, short of the full bar that would transform the fighter instead.</summary>
    private const float Ki = 70f;

    /// <summary>The player's ultimate from the charge pose: Space held, then Ki.</summary>
    private static void PlayerUltimate(FightStage fight)
    {
        // Ki is set inside the entered app, while the keys go through the game's input. Space has
        // to be down for a step before K arrives, since the move is started from the charge pose.
        // The closing assertion makes every caller begin with the player already in the ultimate
        // state.
        using (fight.App.Enter())
            fight.Player.KI = Ki;
        fight.Game.Hold(Key.Space);
        fight.Step();
        fight.Game.Press(Key.K);
        fight.Game.Release(Key.Space);
        Assert.IsType<PlayerUltimateMoveState>(fight.Player.currentState);
    }

    /// <summary>
    /// Skips input and decision making by changing the state directly. It does not enter the app
    /// itself, so callers wrap it in App.Enter.
    /// </summary>
    private static void NpcUltimate(FightStage fight)
    {
        fight.Npc.KI = Ki;
        fight.Npc.ChangeState(fight.Npc.ultimateMoveState!);
    }

    /// <summary>
    /// Gives null in two cases: the fighter is in some other state, or it is in the ultimate state
    /// but has not launched its skill yet.
    /// </summary>
    private static BaseSkill? SkillOf(BaseCharacter fighter) =>
        fighter.currentState switch
        {
            PlayerUltimateMoveState p => p.superSkill,
            NPCUltimateMoveState n => n.superSkill,
            _ => null,
        };

    private static Brasq BeamOf(BaseCharacter fighter) => Assert.IsType<Brasq>(SkillOf(fighter));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_clean_beam_deals_five_timed_hits_then_the_final_one_and_leaves_its_caster_idle(bool playerCasts)
    {
        using var fight = FightStage.Open(gap: Gap);
        BaseCharacter caster = playerCasts ? fight.Player : fight.Npc;
        BaseCharacter victim = playerCasts ? fight.Npc : fight.Player;
        if (playerCasts)
            PlayerUltimate(fight);
        else
            using (fight.App.Enter())
                NpcUltimate(fight);
        // The move costs 60, so 10 of the 70 Ki remain.
        Assert.Equal(Ki - 60f, caster.KI);
        var ultimate = caster.currentState;
        // Also stops if the move ends without a launch, in which case BeamOf fails on the next
        // line instead of the wait running out.
        fight.Game.StepUntil(() => caster.currentState != ultimate || BeamLaunched(caster), 3f);
        var beam = BeamOf(caster);
        Assert.Equal(BaseSkill.KiBeamTag, beam.Node.Tag);

        var drops = new List<(int frame, int hp)>();
        int hp = victim.HP,
            frame = 0;
        // The limit of 150 frames is five seconds at 30 a second. If the move hangs, the loop
        // still ends and the idle assertion reports it.
        while (caster.currentState == ultimate && frame < 150)
        {
            fight.Step();
            frame++;
            if (victim.HP < hp)
                drops.Add((frame, hp - victim.HP));
            hp = victim.HP;
        }
        Assert.Same(caster.idleState, caster.currentState);
        // Indexes 0 to 4 are the timed hits and index 5 the final one. At 30 frames a second 0.15
        // s is 4.5 frames, so the first whole frame beyond it is the fifth.
        Assert.Equal(6, drops.Count);
        // More than 0.15 s apart: five frames at 30 a second, then the final hit at the very next scan.
        for (int i = 1; i < 5; i++)
            Assert.Equal(5, drops[i].frame - drops[i - 1].frame);
        Assert.Equal(1, drops[5].frame - drops[4].frame);
        Assert.True(drops[5].hp > drops[0].hp, "the final hit is the heavy one");
        // The victim is still in the state caused by the last hit, so its row tells which hit that
        // was.
        Assert.Equal(HitDataIndexName.ULTIMATE_MOVE_0, ((IHitState)victim.currentState).hitData!.index);
        float share = drops.Sum(d => d.hp) / (float)victim.maxHP;
        Assert.InRange(share, 0.15f, 0.30f);
        // The move took its beam back with it, and the beam stopped at its final hit.
        Assert.False(beam.Node.ActiveInHierarchy);
        Assert.True(beam.isEndSkill);
        Assert.Equal(0, fight.App.Log.ErrorCount);
    }

    private static bool BeamLaunched(BaseCharacter caster) => SkillOf(caster) != null;

    /// <summary>Both fighters start their ultimate on the same frame and step until both beams are out.</summary>
    private static (Brasq player, Brasq npc) Clash(FightStage fight)
    {
        // The player goes first because the key sequence takes steps to play out, while the
        // computer's change of state is immediate.
        PlayerUltimate(fight);
        using (fight.App.Enter())
            NpcUltimate(fight);
        fight.Game.StepUntil(() => BeamLaunched(fight.Player) && BeamLaunched(fight.Npc), 3f, "both launches");
        var beams = (BeamOf(fight.Player), BeamOf(fight.Npc));
        // One flag is not enough: each beam has to have registered the other before the clash
        // counts as begun.
        fight.Game.StepUntil(() => beams.Item1.canHitOp && beams.Item2.canHitOp, 1f, "the clash");
        return beams;
    }

    /// <summary>
    /// With tapEvery at 3 the key is pressed on frames 0, 3, 6 and so on, ten times a second. With
    /// 0 the player does nothing and loses.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(0, false)]
    public void In_a_clash_the_faster_pusher_wins_and_the_loser_takes_its_own_losing_row(int tapEvery, bool playerWins)
    {
        using var fight = FightStage.Open(gap: Gap);
        var (p, n) = (fight.Player, fight.Npc);
        var (playerBeam, npcBeam) = Clash(fight);
        Assert.True(fight.Battle.PushButtonShown);
        BaseCharacter loser = playerWins ? n : p;
        BaseCharacter winner = playerWins ? p : n;
        var loserUltimate = loser.currentState;
        int loserHp = loser.HP;
        // Taken before any pushing, as the mark against which the knot's movement is judged. A
        // larger X later means it moved away from the player, who stands on the left.
        float knot = playerBeam.endPoint.Position.X;
        // Ends as soon as the loser leaves its ultimate state, so the assertions below see the
        // very frame of the loss. The limit inside is 300 frames, ten seconds of play.
        for (int frame = 0; loser.currentState == loserUltimate; frame++)
        {
            Assert.True(frame < 30 * 10, "the clash never ends");
            // The first test keeps the remainder from dividing by zero. Press moves the game on by
            // itself, so the branches are alternatives and a tapped frame needs no extra Step.
            if (tapEvery > 0 && frame % tapEvery == 0)
                fight.Game.Press(Key.Enter);
            else
                fight.Step();
        }
        // The knot where the beams met moved toward the loser.
        Assert.Equal(playerWins, playerBeam.endPoint.Position.X > knot);
        Assert.IsAssignableFrom<IHitState>(loser.currentState);
        Assert.Equal(HitDataIndexName.ULTIMATE_MOVE_LOSE, ((IHitState)loser.currentState).hitData!.index);
        Assert.True(loser.HP < loserHp);
        Assert.False((playerWins ? npcBeam : playerBeam).Node.ActiveInHierarchy);
        // The button goes with the clash, whichever side lost it.
        fight.Step();
        Assert.False(fight.Battle.PushButtonShown);
        // The winner's beam grows on, lands on the loser, and the winner stands idle.
        fight.Game.StepUntil(() => winner.currentState == winner.idleState, 4f, "the winner's idle");
        // The losing row's damage alone would only reach this bound. Going below it shows that the
        // winner's beam dealt damage of its own afterwards.
        Assert.True(loser.HP < loserHp - loser.GetHitData(HitDataIndexName.ULTIMATE_MOVE_LOSE)!.dame);
        Assert.Equal(0, fight.App.Log.ErrorCount);
    }

    [Fact]
    public void A_clash_whose_other_beam_leaves_play_frees_the_winner_at_its_end_time_and_takes_the_push_button()
    {
        using var fight = FightStage.Open(gap: Gap);
        var (p, n) = (fight.Player, fight.Npc);
        var (playerBeam, npcBeam) = Clash(fight);
        var ultimate = (PlayerUltimateMoveState)p.currentState;
        fight.Step(10);
        // Confirms that the player's move is marked as clashing, so that the later false is a real
        // change.
        Assert.True(ultimate.hitUltimateMove);
        using (fight.App.Enter())
        {
            // A hit knocks the computer out of its move and far aside: its beam goes, and nobody is ahead.
            n.OnGetHit(p.GetHitData(HitDataIndexName.DASH_ATK)!, n.Node.Position);
            n.Node.Position += new Vector3(0f, 200f, 0f);
        }
        // Checked before any step: the beam is already out of play by the time the hit has been
        // handled.
        Assert.False(npcBeam.Node.ActiveInHierarchy);
        fight.Step();
        Assert.False(fight.Battle.PushButtonShown);
        Assert.False(ultimate.hitUltimateMove);
        // The end time is counted afresh from here. The launch and ten frames of clash have
        // already gone by, yet the move must still be running 0.1 s before a full endTime from
        // now, and be over 0.1 s after it.
        float end = ultimate.stateData.endTime;
        fight.Game.StepSeconds(end - 0.1f);
        Assert.Same(ultimate, p.currentState);
        fight.Game.StepSeconds(0.2f);
        Assert.Same(p.idleState, p.currentState);
        Assert.False(playerBeam.Node.ActiveInHierarchy);
    }

    [Fact]
    public void A_beam_that_finds_nobody_ends_the_move_at_its_end_time_and_goes_with_it()
    {
        using var fight = FightStage.Open(gap: Gap);
        var (p, n) = (fight.Player, fight.Npc);
        // With its body's box disabled the opponent stays in place but the beam has nothing to
        // find.
        n.bodyTrans!.GetComponent<BoxCollider2D>()!.Enabled = false;
        int hp = n.HP;
        PlayerUltimate(fight);
        var ultimate = (PlayerUltimateMoveState)p.currentState;
        // Here the end time counts from the start of the move, since PlayerUltimate returns just
        // after the state is entered. The checks fall 0.1 s on either side of it.
        fight.Game.StepSeconds(ultimate.stateData.endTime - 0.1f);
        Assert.Same(ultimate, p.currentState);
        var beam = BeamOf(p);
        Assert.False(beam.isEndSkill);
        fight.Game.StepSeconds(0.2f);
        Assert.Same(p.idleState, p.currentState);
        Assert.False(beam.Node.ActiveInHierarchy);
        Assert.Equal(hp, n.HP);
        Assert.False(p.canBeDashAtk);
    }

    [Theory]
    [InlineData("beam_hit")]
    [InlineData("beam_clash")]
    public void The_beam_is_drawn_bright_along_its_length(string shot)
    {
        using var fight = FightStage.Open(gap: Gap);
        var (p, n) = (fight.Player, fight.Npc);
        Brasq beam;
        if (shot == "beam_clash")
        {
            beam = Clash(fight).player;
            for (int i = 0; i < 4; i++)
            {
                fight.Game.Press(Key.Enter);
                fight.Step(2);
            }
        }
        else
        {
            PlayerUltimate(fight);
            fight.Game.StepUntil(() => BeamLaunched(p), 3f);
            beam = BeamOf(p);
            // Two hits prove that the beam has reached the opponent, so the point halfway along it
            // is covered by the beam.
            fight.Game.StepUntil(() => beam.hitTime >= 2, 2f, "the beam's hits");
        }
        var mid = (p.Node.Position + n.Node.Position) / 2f;
        var centre = new Vector2(mid.X, mid.Y + 30f);
        const float halfHeight = 130f;
        fight.Stage.Look(centre, halfHeight);
        var picture = Picture.Of(fight.App);
        // The picture is written only when the variable names a folder; the assertion below works
        // from memory either way.
        if (Environment.GetEnvironmentVariable("VANTREL_SHOTS") is { Length: > 0 } folder)
            picture.SavePng(Path.Combine(folder, shot + ".png"));
        // Along the beam, on its axis, the white core outshines everything around it: halfway, or in a clash a
        // quarter of the way, clear of the knot, which flares in the beam's own colour.
        float share = shot == "beam_clash" ? 0.25f : 0.5f;
        var along = beam.startPoint.Position + (beam.endPoint.Position - beam.startPoint.Position) * share;
        // Half the picture's height shows halfHeight world units, so a picture 520 pixels high
        // would have 260 / 130 = 2 pixels to a unit. The same scale serves both axes.
        float perUnit = picture.Height / 2f / halfHeight;
        int x = (int)(picture.Width / 2f + (along.X - centre.X) * perUnit);
        // Y is subtracted because world Y grows upward while pixel rows grow downward.
        int y = (int)(picture.Height / 2f - (along.Y - centre.Y) * perUnit);
        var core = picture.PixelAt(x, y);
        Assert.True(core.R > 0.9f && core.G > 0.9f && core.B > 0.9f, $"core {core}");
    }

    [Fact]
    public void In_a_clash_each_side_of_the_knot_flares_in_its_own_beams_colour()
    {
        using var fight = FightStage.Open(gap: Gap);
        var (playerBeam, npcBeam) = Clash(fight);
        fight.Step(4);
        const float halfHeight = 130f;
        // The midpoint of the two end points puts the seam at the centre of the view, with one
        // knot on either side.
        var seam = (playerBeam.endPoint.Position + npcBeam.endPoint.Position) / 2f;
        var centre = new Vector2(seam.X, seam.Y);
        fight.Stage.Look(centre, halfHeight);
        var picture = Picture.Of(fight.App);
        float perUnit = picture.Height / 2f / halfHeight;
        // Just off the axis, where each knot's flare crosses its own beam; Kestrel's beam is blue, Brannoc's gold.
        Color Beside(Brasq beam)
        {
            var knot = beam.knot!.Position;
            int x = (int)(picture.Width / 2f + (knot.X - centre.X) * perUnit);
            // Twelve units above the axis, because on the axis the core is close to white and its
            // red and blue channels hardly differ.
            int y = (int)(picture.Height / 2f - (knot.Y + 12f - centre.Y) * perUnit);
            return picture.PixelAt(x, y);
        }
        var blue = Beside(playerBeam);
        var gold = Beside(npcBeam);
        // The sign of the difference tells the colours apart: blue leads on the player's side and
        // red on the computer's. White or grey would give about zero on both.
        Assert.True(blue.B - blue.R > 0.25f, $"the player's side {blue}");
        Assert.True(gold.R - gold.B > 0.25f, $"the computer's side {gold}");
    }

    /// <summary>How the player works the push key during a clash, in wall-clock time.</summary>
    public enum Pushing
    {
        None,
        FastTaps,
        HeldDown,
    }

    // As the window plays it: the key's events arrive by the wall clock, taps shorter than a frame and key repeat
    // included, and the game steps by the window's own pacer.
    [Theory]
    [InlineData(Pushing.FastTaps, true)]
    [InlineData(Pushing.None, false)]
    [InlineData(Pushing.HeldDown, false)]
    public void In_a_clash_at_the_windows_pace_fast_tapping_wins_and_no_tapping_loses(Pushing pushing, bool playerWins)
    {
        // Times here are in nanoseconds, a million to the millisecond, matching the frame length
        // handed to the pacer.
        const long millis = 1_000_000;
        // Taps start 110 ms apart, about nine a second, and last 15 ms, so a press and its release
        // can both fall between two steps. The repeat figures apply only to the held key.
        const long tapEvery = 110 * millis,
            tapDown = 15 * millis,
            repeatDelay = 500 * millis,
            repeatEvery = 33 * millis,
            giveUp = 12_000 * millis;
        using var fight = FightStage.Open(gap: Gap);
        var (p, n) = (fight.Player, fight.Npc);
        Clash(fight);
        BaseCharacter loser = playerWins ? n : p;
        var loserUltimate = loser.currentState;
        var pacer = new Vantrel.Desktop.FramePacer(1_000_000_000L / Vantrel.Engine.Timing.Clock.FrameRate);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        long Now() => (long)(clock.Elapsed.TotalMilliseconds * millis);
        long nextTap = 0,
            nextRepeat = repeatDelay;
        bool down = false;
        // The key goes down once and is not released. Every later event for it is a repeat, and
        // the expected loss shows that repeats do not count as taps.
        if (pushing == Pushing.HeldDown)
            fight.Game.Hold(Key.J);
        while (loser.currentState == loserUltimate)
        {
            long now = Now();
            Assert.True(now < giveUp, "the clash never ends");
            if (pushing == Pushing.FastTaps && !down && now >= nextTap)
            {
                fight.Game.Hold(Key.J);
                down = true;
            }
            else if (pushing == Pushing.FastTaps && down && now >= nextTap + tapDown)
            {
                fight.Game.Release(Key.J);
                down = false;
                // The next tap is set from the planned time and not from now, so a late wake-up
                // does not stretch the rhythm: presses stay due at 0, 110, 220 ms and so on.
                nextTap += tapEvery;
            }
            else if (pushing == Pushing.HeldDown && now >= nextRepeat)
            {
                fight.App.Input.Queue(new KeyEvent(Key.J, true, Repeat: true));
                nextRepeat += repeatEvery;
            }
            // The pacer may ask for no step or for several at once. The inner loop stops as soon
            // as the loser leaves its move, so the row checked at the end is not overtaken by
            // later frames.
            int steps = pacer.TakeDueSteps(now);
            for (int i = 0; i < steps && loser.currentState == loserUltimate; i++)
                fight.Step();
            Thread.Sleep(TimeSpan.FromMilliseconds(1));
        }
        Assert.Equal(HitDataIndexName.ULTIMATE_MOVE_LOSE, ((IHitState)loser.currentState).hitData!.index);
        Assert.Equal(0, fight.App.Log.ErrorCount);
    }

    /// <summary>
    /// Two casters, two facings and two heights give eight cases.
    /// </summary>
    public static TheoryData<bool, bool, bool> BeamCasts()
    {
        var data = new TheoryData<bool, bool, bool>();
        foreach (bool player in new[] { true, false })
        foreach (bool faceLeft in new[] { false, true })
        foreach (bool inAir in new[] { false, true })
            data.Add(player, faceLeft, inAir);
        return data;
    }

    /// <summary>The caster on the side that makes it face the way asked, on the floor or up in the air; then its move.</summary>
    private static void CastBeam(FightStage fight, BaseCharacter caster, bool faceLeft, bool inAir)
    {
        var victim = caster._oppenent!;
        using (fight.App.Enter())
        {
            // Left and right are read from where the fighters stand now, so their distance is kept
            // and the helper can be used again after they have moved. The victim's height is taken
            // as the floor, so the victim must be standing when this is called.
            float left = Math.Min(caster.Node.Position.X, victim.Node.Position.X),
                right = Math.Max(caster.Node.Position.X, victim.Node.Position.X),
                floor = victim.Node.Position.Y;
            caster.Node.Position = new Vector3(faceLeft ? right : left, floor + (inAir ? 70f : 0f), 0f);
            victim.Node.Position = new Vector3(faceLeft ? left : right, floor, 0f);
        }
        if (caster is PlayerControl)
            PlayerUltimate(fight);
        else
            using (fight.App.Enter())
                NpcUltimate(fight);
    }

    /// <summary>Six hits land on the victim while the move lasts, and the caster stands idle after it.</summary>
    private static void AssertBeamLands(FightStage fight, BaseCharacter caster)
    {
        // Has to follow CastBeam directly, because the state the caster is in at this point is
        // taken to be its ultimate.
        var victim = caster._oppenent!;
        var ultimate = caster.currentState;
        int hits = 0,
            hp = victim.HP;
        for (int frame = 0; caster.currentState == ultimate && frame < 150; frame++)
        {
            fight.Step();
            // Counts frames on which HP fell, so two hits on one frame would count as one.
            hits += victim.HP < hp ? 1 : 0;
            hp = victim.HP;
        }
        Assert.Equal(6, hits);
        Assert.Same(caster.idleState, caster.currentState);
    }

    [Theory]
    [MemberData(nameof(BeamCasts))]
    public void A_beam_from_either_side_facing_either_way_on_the_floor_or_in_the_air_lands_and_leaves_nothing_in_play(
        bool byPlayer,
        bool faceLeft,
        bool inAir
    )
    {
        using var fight = FightStage.Open(gap: Gap);
        BaseCharacter caster = byPlayer ? fight.Player : fight.Npc;
        BaseCharacter other = caster._oppenent!;
        string template = caster.currentPowerData.ultimateMoveData.projectile.prefab!;
        CastBeam(fight, caster, faceLeft, inAir);
        AssertBeamLands(fight, caster);
        fight.Game.StepSeconds(10f);
        var pool = fight.Stage.EffectPool();
        // The pool may have no entry for this template at all, which counts as none in play.
        Assert.Equal(0, pool.Find(template)?.SpawnedCount ?? 0);
        // The same pooled beam, fired by the other fighter, grows from that fighter and lands on this one.
        using (fight.App.Enter())
            other.currentPowerData.ultimateMoveData.projectile.prefab = template;
        // The other fighter has just been hit and the caster may still be settling, so both must
        // be idle before the next cast.
        fight.Game.StepUntil(
            () => other.currentState == other.idleState && caster.currentState == caster.idleState,
            5f
        );
        // The facing is reversed because the other fighter stands on the opposite side: each keeps
        // its side and the second beam travels back along the same line.
        CastBeam(fight, other, !faceLeft, false);
        AssertBeamLands(fight, other);
        Assert.Equal(0, fight.App.Log.ErrorCount);
    }
}
