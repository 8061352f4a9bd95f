/*
 * Sets up two fighters in an app of their own, with states and feedback that write down calls
 * instead of playing a fight. A test strikes or damages a fighter, then reads the counters,
 * journal and feedback list to see how it reacted. The Duel enters its app in the constructor and
 * stays inside until Dispose, so a test needs no scope of its own but has to dispose the duel.
 */
using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;

namespace Vantrel.Tests.Game.Fighters;

/// <summary>A state that writes down what happens to it.</summary>
internal class RecordingState(StateID id, List<string>? journal = null, string name = "") : BasicState(id), IHitState
{
    /// <summary>
    /// Holds the argument of each reload in call order, nulls included, so its count is also the
    /// number of reloads.
    /// </summary>
    public readonly List<ReloadStateParam?> Reloads = [];
    public int Enters,
        Exits,
        Frames,
        Checks;
    /// <summary>
    /// Runs after the count and the journal entry, so a callback that changes state again finds
    /// this entry already written down.
    /// </summary>
    public Action? OnEnter;

    public HitData? hitData { get; set; }

    public override void EnterState()
    {
        Enters++;
        journal?.Add("enter " + name);
        OnEnter?.Invoke();
    }

    public override void ExitState()
    {
        Exits++;
        journal?.Add("exit " + name);
    }

    public override void ExcuseState() => Frames++;

    /// <summary>
    /// Only counts, so a recording state never moves on by itself; a test or the fighter has to
    /// change it.
    /// </summary>
    public override void CheckNextState() => Checks++;

    public override void ReloadState(ReloadStateParam? reloadData) => Reloads.Add(reloadData);
}

/// <summary>What the fight told the rest of the battle.</summary>
internal sealed class RecordingFeedback : IBattleFeedback
{
    public bool Tutorial;
    /// <summary>
    /// One list for all kinds of call, which lets a test check their order as well as their number.
    /// </summary>
    public readonly List<string> Calls = [];

    public bool OnTutorial => Tutorial;

    public void SetBlockSuccess() => Calls.Add("block");

    public void SetCounterSuccess() => Calls.Add("counter");

    public void ShakeShort() => Calls.Add("shake");

    public void LightImpact() => Calls.Add("pulse");

    public void CountHit(bool playerWasHit) => Calls.Add(playerWasHit ? "p1 hit" : "p2 hit");

    public void StartDeadFX(Node fighter) => Calls.Add("dead fx");
}

/// <summary>The two fighters face to face in an app, with states that record, on kestrel's level-0 record.</summary>
internal sealed class Duel : IDisposable
{
    /// <summary>
    /// Each fighter's body lies on its own layer and its opMask names the other's, so a search by
    /// that mask looks for the opponent and not for the fighter itself.
    /// </summary>
    public const int PlayerLayer = 8;
    public const int NpcLayer = 9;

    private readonly App.Scope _scope;

    /// <summary>
    /// The gap is split around zero: 40 puts the player at -20 and the computer at 20, measured
    /// between their roots.
    /// </summary>
    public Duel(float gap = 40f)
    {
        App = TestApps.New();
        _scope = App.Enter();
        DataManager.I.Init(null);
        BattleFeedback.Set(App, Feedback);
        Player = Make<PlayerControl>("Player", PlayerLayer, NpcLayer, -gap / 2);
        Npc = Make<NpcControl>("NPC", NpcLayer, PlayerLayer, gap / 2);
        // The fighters are linked once both exist and before either enters idle, so no state
        // starts without an opponent.
        Player._oppenent = Npc;
        Npc._oppenent = Player;
        Player.ChangeState(Player.idleState!);
        Npc.ChangeState(Npc.idleState!);
    }

    public App App { get; }

    public RecordingFeedback Feedback { get; } = new();

    public PlayerControl Player { get; }

    public NpcControl Npc { get; }

    /// <summary>
    /// Throws if the state is of another kind; a null passes through the cast and comes back as
    /// null.
    /// </summary>
    public static RecordingState State(BasicState? state) => (RecordingState)state!;

    /// <summary>The attacker's row lands on the victim as a melee hit would.</summary>
    public static void Strike(BaseCharacter attacker, HitDataIndexName row, Vector3? at = null)
    {
        // The row has to be set first, because hitOpponent is given only the place of the hit.
        attacker.SetHitDataIndex(row);
        attacker.hitOpponent(at ?? Vector3.Zero);
    }

    private T Make<T>(string name, int layer, int opLayer, float x)
        where T : BaseCharacter, new()
    {
        return App.Build(() =>
        {
            var root = new Node(name) { LocalPosition = new Vector3(x, 0, 0) };
            var fighter = root.AddComponent<T>();
            var body = new Node("BODY", root) { Layer = layer };
            body.AddComponent<BoxCollider2D>().Size = new Vector2(20, 60);
            body.AddComponent<HitboxArea>();
            fighter.bodyTrans = body;
            fighter._trans = root;
            fighter.opMask = PhysicsWorld.MaskOf(opLayer);
            fighter.levelPowerInfo = [CharacterInfoLoader.Load(App, "kestrel_0")];
            // Taken straight from the level record and not through LoadLevelPower, so no
            // difficulty or booster factor changes the starting HP.
            fighter.maxHP = fighter.currentPowerData.maxHP;
            fighter.HP = fighter.maxHP;
            fighter.idleState = new RecordingState(StateID.IdleStateID);
            fighter.blockState = new RecordingState(StateID.BlockStateID);
            fighter.counterState = new RecordingState(StateID.CounterStateID);
            fighter.superMoveState = new RecordingState(StateID.SuperMoveStateID);
            fighter.hitNormalState = new RecordingState(StateID.HitNormalStateID);
            fighter.hitHardState = new RecordingState(StateID.HitHardStateID);
            // The dead and win states share an id, so tests have to tell them apart by instance.
            fighter.deadState = new RecordingState(StateID.NullStateID);
            fighter.winState = new RecordingState(StateID.NullStateID);
            for (int i = 0; i < CharacterInfo.ComboSteps; i++)
                fighter.atkComboState[i] = new RecordingState(StateID.AtkComboStateID);
            return fighter;
        });
    }

    public void Dispose()
    {
        // The scope is left before its app is disposed, the reverse of the order in which they
        // were opened.
        _scope.Dispose();
        App.Dispose();
    }
}
