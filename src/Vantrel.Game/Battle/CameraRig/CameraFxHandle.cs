using System.Numerics;
using KorrinFramework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Tweening;
using Vantrel.Game.Battle.Arena;
using Vantrel.Game.Core.Framework;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.Effects;

namespace Vantrel.Game.Battle.CameraRig;

/// <summary>
/// The battle camera's rig: frames both fighters inside the arena and zooms out when they are far apart, frames one
/// fighter for the end of a fight, cuts in close for an ultimate move, slows time at a KO and shakes on hard hits.
/// It only shows the battle; what follows a KO, the HUD, the tutorial and the haptics belong to the battle flow
/// (<see cref="InGameManager"/>).
/// </summary>
public sealed class CameraFxHandle : SingletonMono<CameraFxHandle>
{
    /// <summary>Half-heights of the view: 260 world units high, 350 zoomed out.</summary>
    public const float NearSize = 130f,
        FarSize = 175f,
        CutInSize = 70f;

    public const float CutInLift = 35f;
    public const float RigZ = -30f;

    /// <summary>World units the rig travels per frame toward its target, paused or not.</summary>
    public const float MaxStep = 10f;

    /// <summary>How fast the zoom eases toward its target, per second of game time.</summary>
    public const float ZoomRate = 7f;

    /// <summary>
    /// Air the view keeps around the player's body box, so that its art and its fists stay in the picture; at an
    /// end of the arena it is the room the arena's margins leave.
    /// </summary>
    public const float BodyAir = 20f;

    /// <summary>How far from the view's edges the player's root stays: half its body and the air.</summary>
    public static readonly Vector2 PlayerRoom = FighterTemplates.BodySize / 2f + new Vector2(BodyAir);

    public const float SideMargin = 20f,
        BottomMargin = 60f,
        TopMargin = 20f;

    public const float SlowScale = 0.1f,
        SlowHoldSeconds = 1f,
        SlowRecoverSeconds = 0.5f;

    public Vantrel.Engine.Graphics.Camera mainCamera = null!;
    public CameraShake shake = null!;
    public Node _trans = null!;
    public Node? playerP1;
    public Node? npcP2;
    public bool isInitDone;
    public float verticalSize;
    public float horizontalSize;
    public float minCamHeight;
    public float minCamWidth = 180f;
    public MapInfo? mapInfo;
    public Vector3 targetPosition;
    public Vector3 p2Position;
    public float targetOrthographicSize = NearSize;
    public bool showOnlyP1;
    public bool showOnlyP2;
    public bool mOnSkillCutscene;
    public SpriteRenderer? CutsceneBG;
    public Node? CutsceneFX;
    public bool mOnDeadFX;
    public float mDeadFXTimer;

    private Tween _slowMotion;
    private bool _slowMotionRunning;

    /// <summary>Whether the death slow motion still holds or recovers.</summary>
    public bool IsSlowMotion => _slowMotionRunning;

    protected override void Awake()
    {
        base.Awake();
        _trans = Node;
        mainCamera = Node.GetComponentInChildren<Vantrel.Engine.Graphics.Camera>(includeInactive: true)!;
        shake = Node.GetComponentInChildren<CameraShake>(includeInactive: true)!;
    }

    protected override void OnDestroy()
    {
        // A slow motion never outlives its battle.
        EndSlowMotion();
        base.OnDestroy();
    }

    private float Aspect => App.Screen.Aspect;

    /// <summary>Binds the rig to both fighters and frames them.</summary>
    public void SetP(Node p1, Node? p2)
    {
        var map = Node.Scene.RootNodes.FirstOrDefault(node => node.Tag == MapInfo.Tag && !node.IsDestroyed);
        mapInfo = map?.GetComponent<MapInfo>();
        targetPosition = _trans.Position;
        targetOrthographicSize = NearSize;
        minCamHeight = minCamWidth / Aspect;
        playerP1 = p1;
        npcP2 = p2;
        if (p2 != null)
            p2Position = p2.Position;
        showOnlyP1 = showOnlyP2 = false;
        isInitDone = true;
    }

    public void ResetShow() => showOnlyP1 = showOnlyP2 = false;

    public void ShowP1() => (showOnlyP1, showOnlyP2) = (true, false);

    public void ShowP2() => (showOnlyP1, showOnlyP2) = (false, true);

    protected override void LateUpdate()
    {
        if (mOnSkillCutscene || mOnDeadFX || !isInitDone || playerP1 == null)
            return;
        Frame();
    }

    private void Frame()
    {
        var a = playerP1!.Position;
        if (npcP2 != null && !npcP2.IsDestroyed)
            p2Position = npcP2.Position;
        if (showOnlyP1)
            p2Position = a;
        var b = p2Position;
        if (showOnlyP2)
            a = b;
        targetOrthographicSize =
            MathF.Abs(a.Y - b.Y) > minCamHeight || MathF.Abs(a.X - b.X) > minCamWidth ? FarSize : NearSize;
        float hh = mainCamera.OrthographicSize;
        float hw = hh * Aspect;
        var rig = _trans.Position;
        // Between the two, unless that cuts the player: then the player stays whole at the view's edge and the
        // rest of the view goes to the other fighter, as much of it as this framing holds.
        var c = (a + b) / 2f;
        float roomX = MathF.Max(0f, hw - PlayerRoom.X),
            roomY = MathF.Max(0f, hh - PlayerRoom.Y);
        c.X = Math.Clamp(c.X, a.X - roomX, a.X + roomX);
        c.Y = Math.Clamp(c.Y, a.Y - roomY, a.Y + roomY);
        if (mapInfo != null)
        {
            if (c.X - hw < mapInfo.left - SideMargin)
                c.X = mapInfo.left - SideMargin + hw;
            if (c.X + hw > mapInfo.right + SideMargin)
                c.X = mapInfo.right + SideMargin - hw;
            if (c.Y - hh < mapInfo.ground - BottomMargin)
                c.Y = mapInfo.ground - BottomMargin + hh;
            if (c.Y + hh > mapInfo.sky + TopMargin)
                c.Y = mapInfo.sky + TopMargin - hh;
        }
        targetPosition = new Vector3(c.X, c.Y, RigZ);
        float t = Math.Clamp(Time.DeltaTime * ZoomRate, 0f, 1f);
        mainCamera.OrthographicSize = hh + (targetOrthographicSize - hh) * t;
        _trans.Position = MoveTowards(rig, targetPosition, MaxStep);
    }

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var delta = to - from;
        float length = delta.Length();
        return length <= maxStep || length == 0f ? to : from + delta / length * maxStep;
    }

    // ----- the ultimate's cut-in -----

    /// <summary>The cut-in's own effect (under <see cref="CutsceneFX"/>) and the burst its launch throws out.</summary>
    public const string CutInEffect = "CutIn",
        CutInLaunchEffect = "CutInLaunch";

    /// <summary>A flash this soon after the cut-in began is the aimed shot taking shape, not a launch.</summary>
    public const float LaunchAfterSeconds = 0.1f;

    /// <summary>The cut-in's effect sits this far under the view's centre, on the caster's chest.</summary>
    public const float CutInEffectDrop = 22f;

    private Color _cutInTint = Color.White;
    private double _cutInStartedAt;

    public void StartSkillCutscene(Node fighter)
    {
        if (mOnSkillCutscene || !GameDataManager.I.IsCutsceneOn)
            return;
        if (CutsceneBG != null)
        {
            Tweens.Kill(CutsceneBG);
            CutsceneBG.TweenFade(1f, 0.2f);
        }
        // The cut-in glows in the caster's own Ki colour.
        _cutInTint = fighter.GetComponent<BaseCharacter>()?.currentPowerData.kiColor ?? Color.White;
        _cutInStartedAt = Time.Time;
        if (CutsceneFX != null)
        {
            foreach (var effect in CutsceneFX.Children)
                EffectLook.TintOf(effect, _cutInTint);
            CutsceneFX.SetActive(true);
        }
        mOnSkillCutscene = true;
        var at = fighter.Position;
        _trans.Position = new Vector3(at.X, at.Y + CutInLift, RigZ);
        mainCamera.OrthographicSize = CutInSize;
    }

    public void EndSkillCutscene()
    {
        mOnSkillCutscene = false;
        if (CutsceneBG != null)
        {
            Tweens.Kill(CutsceneBG);
            CutsceneBG.TweenFade(0f, 0.1f);
        }
        CutsceneFX?.SetActive(false);
    }

    // ----- the KO's slow motion -----

    /// <summary>Time slows to a tenth at once, holds a second of real time, then recovers over half a second.</summary>
    public void StartDeadFX(Node fighter)
    {
        _slowMotion.Kill();
        _slowMotionRunning = true;
        AskSlowMotion(SlowScale);
        _slowMotion = Tweens
            .Value(SlowScale, 1f, SlowRecoverSeconds, AskSlowMotion)
            .SetDelay(SlowHoldSeconds)
            .SetUnscaled()
            .SetTarget(this)
            .OnComplete(EndSlowMotion);
    }

    // One reason among others: a pause over it holds, and ending the pause gives back the slow motion's own pace.
    private void AskSlowMotion(float scale) => Time.Ask(TimeReasons.DeathSlowMotion, scale);

    private void EndSlowMotion()
    {
        if (!_slowMotionRunning)
            return;
        _slowMotionRunning = false;
        _slowMotion.Kill();
        Time.End(TimeReasons.DeathSlowMotion);
    }

    // ----- shakes -----

    public void ShakeShort() => shake.ShakeShort();

    public void ShakeNormal() => shake.Shake();

    /// <summary>How bright the launch's flash starts, and how fast it fades.</summary>
    public const float FlashAlpha = 0.55f,
        FlashSeconds = 0.3f;

    /// <summary>An ultimate's launch: the heavy shake and the flash.</summary>
    public void ShakeNormalWithFlash()
    {
        ShakeNormal();
        Flash();
    }

    /// <summary>The view goes white for an instant and fades back; out of a cut-in, a burst flies across the view.</summary>
    public void Flash()
    {
        if (mOnSkillCutscene && Time.Time - _cutInStartedAt > LaunchAfterSeconds)
            LaunchBurst();
        var flash = shake.FlashFX;
        if (flash == null)
            return;
        Tweens.Kill(flash);
        flash.Color = Color.White.WithAlpha(FlashAlpha);
        flash.TweenFade(0f, FlashSeconds);
    }

    private void LaunchBurst()
    {
        string path = EffectTemplates.PathOf(CutInLaunchEffect);
        if (!App.Resources.HasTemplate(path))
            return;
        var burst = App.Resources.Instantiate(path);
        var at = _trans.Position;
        burst.Position = new Vector3(at.X, at.Y - CutInEffectDrop, 0f);
        EffectLook.TintOf(burst, _cutInTint);
        // Made outside the pool, so it ends on its own timer rather than by a return to the pool.
        Vantrel.Game.Skills.TimedDestroy.After(burst, burst.GetComponent<AutoDestroyFX>()?.lifeTime ?? FlashSeconds);
    }

    public void ShowFlash(bool isShow)
    {
        var flash = shake.FlashFX;
        if (flash == null)
            return;
        Tweens.Kill(flash);
        flash.TweenFade(isShow ? 0.3f : 0f, 0.2f);
    }
}
