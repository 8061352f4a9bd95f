using System.Numerics;
using KorrinFramework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Skeletons;
using Vantrel.Game.Battle;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Fighters.Effects;
using Vantrel.Game.Fighters.States;
using Vantrel.Game.Skills;

namespace Vantrel.Game.Fighters;

/// <summary>
/// A fighter: its data, HP and Ki, its state machine, facing and spawning; the rules of every hit it deals or takes
/// are <see cref="HitReactions"/>. The player's and the computer's controllers derive from it and hold only what
/// differs.
/// </summary>
public abstract class BaseCharacter : Component
{
    /// <summary>Combo-state slots; only the first <see cref="CharacterInfo.ComboSteps"/> are ever filled.</summary>
    public const int ComboSlots = 6;

    /// <summary>HP at or below this share of the maximum sounds the HUD's warning.</summary>
    public const float DangerShare = 0.15f;

    public BaseCharacter? _oppenent;

    /// <summary>The layers of the opponent's hitboxes.</summary>
    public LayerMask opMask;

    public SkeletonAnimator? animator;
    public FighterEffectSpam? effectSpam;

    /// <summary>The active rig's after-images; states switch it on and off.</summary>
    public GhostTrail? SkeletonGhostFX;
    public AudioHandle? audioHandle;
    public FighterMoveController2D? moveHandler;

    public CharacterInfo[] levelPowerInfo = [];
    public ConfigFighterRecord? mFighterConfig;
    public int currentPowerLevel;

    public Node? bodyTrans;

    /// <summary>An empty child of the body, for offsets in the body's frame.</summary>
    public Node? tmpTrans;
    public Node? _trans;
    public bool isFacingRight;

    /// <summary>The opponent may start a teleport attack on this fighter now.</summary>
    public bool canBeDashAtk;

    /// <summary>This fighter's counter window is open.</summary>
    public bool canCounterAtk;

    protected bool _isDead;

    public BasicState currentState = new NullState();

    protected bool trainingMode;

    /// <summary>This fighter won the KO that ended the battle; until a revive it cannot be knocked out too.</summary>
    protected bool _wonBattle;
    public IFighterHud? hub;

    public int maxHP;
    protected int _hp;
    public float maxKI;
    protected float _ki;
    public int def;

    /// <summary>The hit row the next melee hit uses, set by the attack clip's "Hit" event.</summary>
    public HitDataIndexName currentHitDataIndex;

    public int S3UltimateHitCounter;

    // The state objects, the same fields on both sides; each controller fills them with its own twins.
    public BasicState? idleState;
    public BasicState? moveState;
    public BasicState?[] atkComboState = new BasicState?[ComboSlots];
    public BasicState? dashState;
    public BasicState? blockState;
    public BasicState? counterState;
    public BasicState? chargeEnergyState;
    public BasicState? normalMoveState;
    public BasicState? ultimateMoveState;
    public BasicState? superMoveState;
    public BasicState? hitNormalState;
    public BasicState? hitHardState;
    public BasicState? deadState;
    public BasicState? winState;

    /// <summary>The player's fighter rather than the computer's.</summary>
    public abstract bool isPlayer { get; }

    public CharacterInfo currentPowerData => levelPowerInfo[currentPowerLevel];

    public CharacterInfo previousPowerData => levelPowerInfo[currentPowerLevel - 1];

    public bool isMaxPowerLevel => currentPowerLevel + 1 == levelPowerInfo.Length;

    public bool isDead => _isDead;

    public bool isTraining => trainingMode;

    public StateID stateID => currentState.ID;

    public bool IsGuarding => blockState != null && currentState == blockState;

    public bool IsCountering => counterState != null && currentState == counterState;

    public bool IsInComboStep
    {
        get
        {
            for (int i = 0; i < CharacterInfo.ComboSteps; i++)
            {
                if (atkComboState[i] != null && currentState == atkComboState[i])
                    return true;
            }
            return false;
        }
    }

    /// <summary>Ki a landed combo step or a recovery adds.</summary>
    public const float RecoveryKi = 5f;

    /// <summary>The fighters whose build adds the extra aura.</summary>
    public static readonly string[] ExtraAuraFighters = ["Zarvok", "Solenne"];

    public bool wonBattle => _wonBattle;

    public int HP
    {
        get => _hp;
        set
        {
            // A blast still in flight must not knock out the fighter that has already won.
            if (_wonBattle && value < 1)
                value = 1;
            if (DangerShare * maxHP <= _hp && DangerShare * maxHP >= value)
                hub?.Danger();
            _hp = value;
            // Training refills a fighter at a fifth of its HP, so it cannot die there.
            if (trainingMode && maxHP / 5 >= _hp)
                _hp = maxHP;
            if (_hp <= 0)
            {
                OnDead();
                return;
            }
            hub?.SetHp(_hp, maxHP);
        }
    }

    public float KI
    {
        get => _ki;
        set
        {
            _ki = value;
            hub?.SetKi(value);
            effectSpam?.ShowSuperFX(_ki >= maxKI);
        }
    }

    public IBattleFeedback Feedback => BattleFeedback.Of(App);

    // ----- the state machine -----

    /// <summary>
    /// Leaves the current state for another (or restarts it); a dead fighter stays where it is, and the winner of
    /// the battle, whatever would stand it idle again (the end of a hit's stun), goes back to its victory pose.
    /// </summary>
    public void ChangeState(BasicState nextState)
    {
        if (_isDead)
            return;
        if (_wonBattle && nextState == idleState && winState != null)
            nextState = winState;
        currentState.ExitState();
        currentState = nextState;
        nextState.EnterState();
        OnStateChanged();
    }

    /// <summary>After every change; the state read here is whatever is current now.</summary>
    protected virtual void OnStateChanged() { }

    /// <summary>Reads the controls, before any state runs; goes on while the battle is paused.</summary>
    protected virtual void SampleInput() { }

    /// <summary>The battle is over for this fighter: it won it, or lies beaten until a revive.</summary>
    protected bool IsDone => _isDead || _wonBattle;

    /// <summary>After the current state's frame.</summary>
    protected virtual void AfterStateFrame() { }

    protected override void Update()
    {
        SampleInput();
        // A paused battle runs no fight work at all, not even the states' own timers.
        if (Time.TimeScale <= 0f)
            return;
        currentState.ExcuseState();
        currentState.CheckNextState();
        AfterStateFrame();
    }

    // ----- building the fighter -----

    /// <summary>Takes the fighter's levels and table row; each side then builds its body and states.</summary>
    public virtual void InitFighter(CharacterInfo[] _lvPowerInfo, ConfigFighterRecord config)
    {
        levelPowerInfo = _lvPowerInfo;
        mFighterConfig = config;
    }

    /// <summary>The side's share of the build: training flag, HUD panel, then body and states (which show the level).</summary>
    protected void BuildFighter(string namePrefix)
    {
        trainingMode = GameManager.I.gameMode == GameMode.TRANING;
        hub = Feedback.HudOf(isPlayer);
        MakeFighter(namePrefix);
        MakeFSM();
    }

    protected void MakeFighter(string namePrefix)
    {
        Node.Name = namePrefix + currentPowerData.fighterName;
        _trans = Node;
        bodyTrans = Node.Find("BODY") ?? Node;
        var body = bodyTrans.GetComponent<BoxCollider2D>();
        if (body != null)
            body.Enabled = true;
        tmpTrans = new Node("TMP", bodyTrans) { LocalPosition = Vector3.Zero, LocalScale = Vector3.One };
        effectSpam = GetComponent<FighterEffectSpam>();
        effectSpam?.Init();
        if (Array.IndexOf(ExtraAuraFighters, currentPowerData.fighterName) >= 0)
            effectSpam?.AddUltraFX();
        audioHandle = GetComponent<AudioHandle>();
        audioHandle?.InitAudio(currentPowerData.soundData);
        animator = GetComponent<SkeletonAnimator>();
        animator?.Init(mFighterConfig?.skeleton_data_index ?? 0);
        SkeletonGhostFX = FindGhost();
        if (SkeletonGhostFX != null)
        {
            AfterImageLook.Of(App.Resources).ApplyTo(SkeletonGhostFX);
            SkeletonGhostFX.Color = currentPowerData.ghostColor;
        }
        moveHandler = GetComponent<FighterMoveController2D>();
        var sprite = bodyTrans.Find("SPRITE");
        if (sprite != null)
            sprite.LocalScale = new Vector3(FighterRigs.WorldScale, FighterRigs.WorldScale, 1f);
        var s = bodyTrans.LocalScale;
        bodyTrans.LocalScale = new Vector3(MathF.Sign(s.X), MathF.Sign(s.Y), s.Z);
    }

    private GhostTrail? FindGhost()
    {
        if (animator != null && animator.mActiveIndex < animator.mSkeletonAnimation.Count)
            return animator.mSkeletonAnimation[animator.mActiveIndex].Node.GetComponentInChildren<GhostTrail>(true);
        return Node.GetComponentInChildren<GhostTrail>(true);
    }

    /// <summary>Makes every state, binds level 0, and leaves a fresh null state current.</summary>
    protected void MakeFSM()
    {
        MakeStates();
        ultimateMoveState = MakeUltimateState(UltimateVariantOf(currentPowerData.ultimateCustom));
        LoadLevelPower();
        currentState = new NullState();
    }

    /// <summary>This side's states, in the order idle, move, combo steps, dash, block, counter, charge, normal move.</summary>
    protected abstract void MakeStates();

    /// <summary>This side's ultimate move for a variant; the base makes none.</summary>
    protected virtual BasicState? MakeUltimateState(UltimateVariant variant) => null;

    /// <summary>The variant an ultimate record names, by exact text; anything else is the plain move.</summary>
    public static UltimateVariant UltimateVariantOf(string? custom) =>
        custom switch
        {
            "S1" => UltimateVariant.S1,
            "S2" => UltimateVariant.S2,
            "S3" => UltimateVariant.S3,
            _ => UltimateVariant.Plain,
        };

    /// <summary>Loads the current level's maxima, HP and Ki with this side's modifiers, and binds the states.</summary>
    public void LoadLevelPower()
    {
        ChangeAnimationController(currentPowerData.animatorController);
        maxKI = currentPowerData.maxKI;
        KI = StartingKi();
        maxHP = EffectiveMaxHP(currentPowerData.maxHP);
        HP = maxHP;
        CarryHP();
        def = currentPowerData.def;
        LoadStateData();
    }

    /// <summary>A fighter starts a battle half full of Ki.</summary>
    public const float StartKiShare = 0.5f;

    /// <summary>The Ki a fighter starts a battle with.</summary>
    protected virtual float StartingKi() => maxKI * StartKiShare;

    /// <summary>A level's maximum HP after this side's boosters and difficulty, each factor truncated.</summary>
    protected abstract int EffectiveMaxHP(int levelMaxHP);

    /// <summary>HP brought over from an earlier fight of the same battle.</summary>
    protected virtual void CarryHP() { }

    /// <summary>After a power-up raises the Ki maximum.</summary>
    protected virtual void OnMaxKiRaised() { }

    protected void LoadStateData()
    {
        idleState?.LoadData();
        moveState?.LoadData();
        for (int i = 0; i < CharacterInfo.ComboSteps; i++)
            atkComboState[i]?.LoadData();
        dashState?.LoadData();
        superMoveState?.LoadData();
        counterState?.LoadData();
        normalMoveState?.LoadData();
        ultimateMoveState?.LoadData();
        foreach (var row in currentPowerData.hitDataList)
        {
            if (row.hitFx != null)
                effectSpam?.AddNewPrefab(row.hitFx, 1, 10);
        }
    }

    /// <summary>The next power level: its maxima, the HP its higher maximum adds, and states bound to it.</summary>
    public void PowerUpLevel()
    {
        currentPowerLevel++;
        if (currentPowerLevel >= levelPowerInfo.Length)
        {
            currentPowerLevel = levelPowerInfo.Length - 1;
            return;
        }
        if (currentPowerData.animatorController != previousPowerData.animatorController)
            ChangeAnimationController(currentPowerData.animatorController);
        maxKI = currentPowerData.maxKI;
        OnMaxKiRaised();
        int before = maxHP;
        maxHP = EffectiveMaxHP(currentPowerData.maxHP);
        HP = HP + maxHP - before;
        def = currentPowerData.def;
        ultimateMoveState = MakeUltimateState(UltimateVariantOf(currentPowerData.ultimateCustom));
        LoadStateData();
        audioHandle?.LoadAudio(currentPowerData.soundData);
        hub?.SetPowerLevel(currentPowerLevel);
    }

    public void ChangeAnimationController(string animatorController) => animator?.ChangeSkin(animatorController);

    /// <summary>
    /// Gets the art of the levels a transformation reaches ready on a worker, at the sizes this level's art is
    /// drawn now, so that transforming in the fight rasterises nothing. The task ends when they are ready.
    /// </summary>
    public Task WarmLaterLevels()
    {
        if (animator?.ActiveSkeleton is not { } skeleton)
            return Task.CompletedTask;
        var art = ArtCache.For(App);
        var requests = new List<ArtRequest>();
        for (int level = currentPowerLevel + 1; level < levelPowerInfo.Length; level++)
        {
            requests.AddRange(
                SkinWarmth.Requests(
                    skeleton.Data,
                    currentPowerData.animatorController,
                    levelPowerInfo[level].animatorController,
                    art
                )
            );
        }
        return requests.Count > 0 ? art.WarmAsync(requests) : Task.CompletedTask;
    }

    // ----- the fight's start, pause and revive -----

    /// <summary>The fight is on: aura off, idle.</summary>
    public virtual void StartFight()
    {
        effectSpam?.ShowAura(false, false, Color.White);
        _wonBattle = false;
        if (idleState != null)
            ChangeState(idleState);
        var body = bodyTrans?.GetComponent<BoxCollider2D>();
        if (body != null)
            effectSpam?.SetBodySize(new Vector3(body.Size, 0f));
    }

    /// <summary>Back from a KO with a share of the maximum HP; the fight-start sequence then runs again.</summary>
    public virtual void Reborn(float hp)
    {
        var body = bodyTrans?.GetComponent<BoxCollider2D>();
        if (body != null)
            body.Enabled = true;
        HP = (int)(float)(maxHP * hp);
        _isDead = false;
        if (_oppenent != null)
            _oppenent._wonBattle = false;
    }

    public virtual void OnPause() => audioHandle?.PauseSound(SoundIndex.KI_CHARGE_LOOP);

    public virtual void OnResume() => audioHandle?.ResumeSound(SoundIndex.KI_CHARGE_LOOP);

    // ----- facing -----

    public bool IsGrounded => moveHandler?.isGrounded ?? true;

    /// <summary>Faces the opponent, and in the air leans toward it.</summary>
    public void UpdateFacingEnemy()
    {
        if (_oppenent == null || bodyTrans == null)
            return;
        isFacingRight = _oppenent.Node.Position.X > Node.Position.X;
        Mirror(isFacingRight);
        bodyTrans.Right = IsGrounded ? Vector3.UnitX : Lean(isFacingRight);
    }

    /// <summary>Turns and leans the body to the opponent at once, on the ground too, leaving the facing flag.</summary>
    public void ForceFacingEnemy()
    {
        if (_oppenent == null || bodyTrans == null)
            return;
        bool right = _oppenent.Node.Position.X > Node.Position.X;
        Mirror(right);
        bodyTrans.Right = Lean(right);
    }

    /// <summary>No lean; the mirroring stays.</summary>
    public void StopFacingEnemy()
    {
        if (bodyTrans != null)
            bodyTrans.Right = Vector3.UnitX;
    }

    private void Mirror(bool right) => bodyTrans!.LocalScale = new Vector3(right ? 1f : -1f, 1f, 1f);

    private Vector3 Lean(bool right)
    {
        var d = GetOpDirection();
        return right ? d : -d;
    }

    /// <summary>The world position of an offset in the body's frame, mirrored and leaned with the body.</summary>
    public Vector3 CalculatorSpawnPosition(Vector3 offset)
    {
        if (tmpTrans == null)
            return Node.Position + offset;
        tmpTrans.LocalPosition = offset;
        return tmpTrans.Position;
    }

    /// <summary>Takes a move's template from the pool at its offset, turned along a direction; a skill is started.</summary>
    public Node? SpawnMoveObject(Projectile item, Vector3 direction, bool startSkill)
    {
        var node = string.IsNullOrEmpty(item.prefab) ? null : effectSpam?.SpawnPrefab(item.prefab);
        if (node == null)
            return null;
        node.Position = CalculatorSpawnPosition(item.offset);
        node.Right = direction;
        if (startSkill)
            node.GetComponent<BaseSkill>()?.StartSkill(this);
        return node;
    }

    /// <summary>The after-images on or off.</summary>
    public void SetGhost(bool on)
    {
        if (SkeletonGhostFX != null)
            SkeletonGhostFX.IsActive = on;
    }

    public void RecoveryKI() => KI += RecoveryKi;

    // ----- small services -----

    public virtual void PlayAnimation(AnimationIndex.eAnimationIndex animName) => animator?.Play(animName, "");

    public virtual void PlaySound(SoundIndex sound) => audioHandle?.PlaySound(sound);

    public void SetHitDataIndex(HitDataIndexName index) => currentHitDataIndex = index;

    /// <summary>The first row of the level's hit table for a move, or null.</summary>
    public HitData? GetHitData(HitDataIndexName index) =>
        levelPowerInfo.Length == 0 ? null : currentPowerData.FindHitData(index);

    /// <summary>The unit vector from this fighter's root to the opponent's; zero when they coincide or there is none.</summary>
    public Vector3 GetOpDirection()
    {
        if (_oppenent == null)
            return Vector3.Zero;
        var delta = _oppenent.Node.Position - Node.Position;
        return delta.LengthSquared() > 0f ? Vector3.Normalize(delta) : Vector3.Zero;
    }

    public Vector3 GetAtkDirection() => GetOpDirection();

    public virtual void AlertAI(StateID stateID) { }

    public virtual void AlertUltimateMove() { }

    // ----- hits: the rules live in HitReactions, beside the damage modifiers -----

    /// <summary>This fighter's attack hitbox touched the opponent at <paramref name="position"/>.</summary>
    public virtual void hitOpponent(Vector3 position) => HitReactions.Deal(this, position);

    /// <summary>This fighter receives a row of its opponent's (or its own counter's) hit table.</summary>
    public virtual void OnGetHit(HitData hit, Vector3 position) => HitReactions.Take(this, hit, position);

    protected void OnGetNormalHit(HitData hit, Vector3 position) => HitReactions.Normal(this, hit, position);

    protected void OnGetHardHit(HitData hit, Vector3 position) => HitReactions.Hard(this, hit, position);

    protected void OnGetBrokenHit(HitData hit, Vector3 position) => HitReactions.Broken(this, hit);

    /// <summary>Applies this side's damage modifiers and lowers HP.</summary>
    public abstract void OnGetDame(int dame);

    // ----- the end -----

    /// <summary>The opponent is down: this fighter wins.</summary>
    public virtual void OnWin()
    {
        _wonBattle = true;
        if (winState != null)
            ChangeState(winState);
    }

    /// <summary>The body can no longer be hit, the HUD shows 0, and the first KO slows time.</summary>
    public virtual void OnDead()
    {
        var body = bodyTrans?.GetComponent<BoxCollider2D>();
        if (body != null)
            body.Enabled = false;
        hub?.SetHp(0, maxHP);
        if (_isDead)
            return;
        _isDead = true;
        Feedback.StartDeadFX(Node);
    }
}
