using Vantrel.Engine;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Fighters;

/// <summary>
/// What the fight tells the rest of the battle and asks of it: the tutorial, the camera, the haptics and the HUD's
/// hit counters. The battle scene sets its own; until then the fight runs against <see cref="BattleFeedback.Quiet"/>.
/// </summary>
public interface IBattleFeedback
{
    /// <summary>The control tutorial is running: hits land but deal no damage.</summary>
    bool OnTutorial => false;

    void SetBlockSuccess() { }

    void SetCounterSuccess() { }

    /// <summary>The player's ultimate move has started or ended; the tutorial's ultimate step waits for it.</summary>
    void SetPlaySuperKI() { }

    void ShakeShort() { }

    /// <summary>One light-impact pulse; asked for only while vibration is on.</summary>
    void LightImpact() { }

    /// <summary>The HUD counts one more hit for the side that landed it.</summary>
    void CountHit(bool playerWasHit) { }

    /// <summary>A fighter's first KO: the death slow motion.</summary>
    void StartDeadFX(Node fighter) { }

    /// <summary>The tutorial's teleport step is done.</summary>
    void SetTeleportSuccess() { }

    /// <summary>A side's panel on the HUD, or none outside a battle.</summary>
    IFighterHud? HudOf(bool player) => null;

    /// <summary>
    /// The computer's fighter is down and the mode sends another (survival before its last enemy, a tower stage
    /// with enemies left): the battle goes on.
    /// </summary>
    bool NextEnemyComes() => false;

    /// <summary>The battle is over: the match controller and the HUD show its result.</summary>
    void BattleEnd(bool playerWon) { }

    /// <summary>A dead fighter's body has reached the floor.</summary>
    void DeadLanded() { }

    // ----- the ultimate move -----

    /// <summary>The camera cuts in close on a fighter winding up its ultimate.</summary>
    void StartSkillCutscene(Node fighter) { }

    void EndSkillCutscene() { }

    /// <summary>The launch's heavy shake, with a pulse when vibration is on.</summary>
    void ShakeNormalWithFlash() { }

    /// <summary>The clash's push button on the HUD, shown or hidden.</summary>
    void ShowPushButton(bool isShow) { }

    /// <summary>A long vibration for the player's wind-up; cancelled when the move ends.</summary>
    void Vibrate(int milliseconds, float amplitude) { }

    void CancelVibration() { }
}

/// <summary>The app's current <see cref="IBattleFeedback"/>.</summary>
public sealed class BattleFeedback
{
    private sealed class QuietFeedback : IBattleFeedback;

    public static readonly IBattleFeedback Quiet = new QuietFeedback();

    private IBattleFeedback _current = Quiet;

    public static IBattleFeedback Of(App app) => app.Statics.Get<BattleFeedback>()._current;

    public static void Set(App app, IBattleFeedback? feedback) =>
        app.Statics.Get<BattleFeedback>()._current = feedback ?? Quiet;
}
