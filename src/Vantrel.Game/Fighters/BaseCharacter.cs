using System.Numerics;
using KorrinFramework;
using Vantrel.Engine.Physics;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Fighters.States;

namespace Vantrel.Game.Fighters;

/// <summary>
/// A fighter: its data, HP and Ki, its state machine and the rules of every hit it deals or takes. The player's and
/// the computer's controllers derive from it and hold only what differs.
/// </summary>
public abstract class BaseCharacter : Component
{
    /// <summary>Combo-state slots; only the first <see cref="CharacterInfo.ComboSteps"/> are ever filled.</summary>
    public const int ComboSlots = 6;

    /// <summary>HP at or below this share of the maximum sounds the HUD's warning.</summary>
    public const float DangerShare = 0.15f;

    /// <summary>How far from the contact point, toward the victim, a melee spark appears.</summary>
    public const float SparkDistance = 10f;

    public BaseCharacter? _oppenent;

    /// <summary>The layers of the opponent's hitboxes.</summary>
    public LayerMask opMask;

    public SkeletonAnimator? animator;
    public FighterEffectSpam? effectSpam;
    public AudioHandle? audioHandle;
    public FighterMoveController2D? moveHandler;

    public CharacterInfo[] levelPowerInfo = [];
    public ConfigFighterRecord? mFighterConfig;
    public int currentPowerLevel;

    public Node? bodyTrans;
    public Node? _trans;
    public bool isFacingRight;

    /// <summary>The opponent may start a teleport attack on this fighter now.</summary>
    public bool canBeDashAtk;

    /// <summary>This fighter's counter window is open.</summary>
    public bool canCounterAtk;

    protected bool _isDead;

    public BasicState currentState = new NullState();

    protected bool trainingMode;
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

    public int HP
    {
        get => _hp;
        set
        {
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

    protected IBattleFeedback Feedback => BattleFeedback.Of(App);

    // ----- the battle's calls -----

    /// <summary>Takes the fighter's levels and table row; the fighter stands ready but does not fight yet.</summary>
    public virtual void InitFighter(CharacterInfo[] levelData, ConfigFighterRecord fighterConfig)
    {
        levelPowerInfo = levelData;
        mFighterConfig = fighterConfig;
        animator?.Init(fighterConfig.skeleton_data_index);
        animator?.ChangeSkin(fighterConfig.skin_name);
        animator?.Play(AnimationIndex.IDLE);
        if (levelData.Length == 0 || levelData[0] == null)
            return;
        maxHP = levelData[0].maxHP;
        maxKI = levelData[0].maxKI;
        _hp = maxHP;
        hub?.SetHp(_hp, maxHP);
        hub?.SetKi(_ki);
    }

    /// <summary>The fight-start sequence is over: the fighter fights.</summary>
    public virtual void StartFight()
    {
        if (idleState != null)
            ChangeState(idleState);
    }

    /// <summary>Back on its feet with <paramref name="hp"/> of its maximum HP.</summary>
    public virtual void Reborn(float hp)
    {
        _isDead = false;
        HP = (int)(hp * maxHP);
    }

    public virtual void OnPause() { }

    public virtual void OnResume() { }

    // ----- the state machine -----

    /// <summary>Leaves the current state for another (or restarts it); a dead fighter stays where it is.</summary>
    public void ChangeState(BasicState nextState)
    {
        if (_isDead)
            return;
        currentState.ExitState();
        currentState = nextState;
        nextState.EnterState();
        OnStateChanged();
    }

    /// <summary>After every change; the state read here is whatever is current now.</summary>
    protected virtual void OnStateChanged() { }

    /// <summary>Reads the controls, before any state runs; goes on while the battle is paused.</summary>
    protected virtual void SampleInput() { }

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

    // ----- dealing a melee hit -----

    /// <summary>This fighter's attack hitbox touched the opponent at <paramref name="position"/>.</summary>
    public virtual void hitOpponent(Vector3 position)
    {
        var opponent = _oppenent;
        if (opponent == null)
            return;
        // A super move passes through an opponent busy with its own combo.
        if (superMoveState != null && currentState == superMoveState && opponent.IsInComboStep)
            return;
        var hit = GetHitData(currentHitDataIndex);
        if (hit == null)
            return;
        bool countered = opponent.canCounterAtk && opponent.IsCountering && hit.canCounter;
        if (!countered)
        {
            if (!opponent.IsGuarding || hit.canBreakBlock)
            {
                if (hit.hitFx != null)
                    effectSpam?.SpawnEffect(hit.hitFx, position + SparkDistance * GetOpDirection());
                if (IsInComboStep)
                    currentState.ReloadState(new AtkReloadParam(true, false));
            }
            else
            {
                bool inCombo = IsInComboStep;
                currentState.ReloadState(new AtkReloadParam(false, true));
                if (inCombo)
                {
                    effectSpam?.SpawnBlockFX(position);
                    PlaySound(SoundIndex.HIT_3);
                }
            }
        }
        if (currentHitDataIndex == HitDataIndexName.SUPER_ATK_PUSH)
            currentState.ReloadState(null);
        opponent.OnGetHit(hit, position);
    }

    // ----- taking a hit -----

    /// <summary>This fighter receives a row of its opponent's (or its own counter's) hit table.</summary>
    public virtual void OnGetHit(HitData hit, Vector3 position)
    {
        PlaySound(hit.hitSound);
        if (isPlayer && Feedback.OnTutorial && IsGuarding)
            Feedback.SetBlockSuccess();
        switch (hit.hitType)
        {
            case HitType.Normal:
                OnGetNormalHit(hit, position);
                break;
            case HitType.Hard:
                OnGetHardHit(hit, position);
                break;
            default:
                OnGetBrokenHit(hit, position);
                break;
        }
        if (hit.hitDirection != HitDirection.None)
        {
            Feedback.ShakeShort();
            if (isPlayer && SoundSwitches.IsVibrateOn)
                Feedback.LightImpact();
        }
        if (!IsGuarding)
            Feedback.CountHit(isPlayer);
    }

    protected void OnGetNormalHit(HitData hit, Vector3 position) => OnGetGuardableHit(hit, position, hitNormalState);

    protected void OnGetHardHit(HitData hit, Vector3 position) => OnGetGuardableHit(hit, position, hitHardState);

    protected void OnGetBrokenHit(HitData hit, Vector3 position) => TakeDamage(hit, hitNormalState);

    private void OnGetGuardableHit(HitData hit, Vector3 position, BasicState? reaction)
    {
        if (IsGuarding)
        {
            currentState.ReloadState(null);
            return;
        }
        if (canCounterAtk && IsCountering && hit.canCounter)
        {
            Counter(hit, position);
            return;
        }
        if (!isPlayer && hit.hitType == HitType.Hard && Feedback.OnTutorial && currentState != reaction && !_isDead)
            Feedback.SetCounterSuccess();
        TakeDamage(hit, reaction);
    }

    /// <summary>The counter window caught a hit: the attacker takes this fighter's COUNTER row, this one nothing.</summary>
    private void Counter(HitData hit, Vector3 position)
    {
        var counter = GetHitData(HitDataIndexName.COUNTER);
        if (counter != null)
            _oppenent?.OnGetHit(counter, Vector3.Zero);
        currentState.ReloadState(null);
        if (hit.hitType != HitType.Normal)
            return;
        if (isPlayer && Feedback.OnTutorial)
            Feedback.SetCounterSuccess();
        if (counter?.hitFx != null)
            effectSpam?.SpawnEffect(counter.hitFx, position + GetOpDirection());
    }

    private void TakeDamage(HitData hit, BasicState? reaction)
    {
        bool wasReacting = reaction != null && currentState == reaction;
        OnGetDame(hit.dame);
        if (reaction is IHitState hitState)
            hitState.hitData = hit;
        if (_isDead || reaction == null)
            return;
        if (wasReacting)
            reaction.ReloadState(null);
        else
            ChangeState(reaction);
    }

    /// <summary>Applies this side's damage modifiers and lowers HP.</summary>
    public abstract void OnGetDame(int dame);

    // ----- the end -----

    /// <summary>The opponent is down: this fighter wins.</summary>
    public virtual void OnWin()
    {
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
