using System.Collections;
using System.Numerics;
using KorrinFramework;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;
using Vantrel.Engine.Tweening;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle.CameraRig;
using Vantrel.Game.Battle.Results;
using Vantrel.Game.Core.Profile;
using Vantrel.Game.Core.Services;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Battle.Hud;

/// <summary>
/// The battle HUD: both fighters' blocks, the combo counters, the READY, FIGHT, KO, WIN and LOSE lettering, the
/// pause button, and the routines that follow a KO.
/// </summary>
public sealed class InGameGUI : SingletonMono<InGameGUI>
{
    /// <summary>Seconds a combo counter stays after its last hit before it fades.</summary>
    public const float sHitComboTime = 1.5f;

    public const float ComboGrowSeconds = 0.3f;
    public const float ComboFadeSeconds = 0.1f;
    public const float LetterScaleSeconds = 0.2f;

    /// <summary>Seconds the camera holds on each fighter after the battle's last KO.</summary>
    public const float EndShotSeconds = 3f;

    public const string ComboFormat = "{0} <size=30>Hits!</size>";

    public Hub p1Hub = null!;
    public Hub p2Hub = null!;
    public Node readyImg = null!;
    public Node fightImg = null!;
    public Node koImg = null!;
    public Node winImg = null!;
    public Node loseImg = null!;
    public Node menuBtn = null!;
    public Node? pushBtn;
    public Text ComboTextP1 = null!;
    public Text ComboTextP2 = null!;
    public int mHitCounterP1;
    public int mHitCounterP2;
    public bool startShowDeadOne;

    // ----- combo counters -----

    /// <summary>The computer's fighter took a hit: the player's counter counts it.</summary>
    public void OnP2GetHit() => mHitCounterP1 = CountHit(ComboTextP1, mHitCounterP1, () => mHitCounterP1 = 0);

    /// <summary>The player took a hit: the computer's counter counts it.</summary>
    public void OnP1GetHit() => mHitCounterP2 = CountHit(ComboTextP2, mHitCounterP2, () => mHitCounterP2 = 0);

    /// <summary>The scale a combo's count grows to.</summary>
    public static float ComboScale(int n) =>
        n switch
        {
            >= 11 => 1.8f,
            >= 7 => 1.6f,
            >= 5 => 1.5f,
            _ => 1f + (n - 1) / 3f * 0.5f,
        };

    private static int CountHit(Text text, int counter, Action reset)
    {
        var node = text.Node;
        var parent = node.Parent!;
        node.KillTweens();
        Tweens.Kill(text);
        int n;
        if (parent.ActiveSelf)
            n = counter + 1;
        else
        {
            parent.SetActive(true);
            n = 1;
        }
        float s = ComboScale(n);
        text.Content = string.Format(ComboFormat, n);
        node.LocalScale = new Vector3(s * 0.8f);
        node.TweenScale(s, ComboGrowSeconds).SetEase(Ease.OutBack);
        text.TweenFade(1f, ComboFadeSeconds)
            .OnComplete(() =>
                text.TweenFade(0f, ComboFadeSeconds)
                    .SetDelay(sHitComboTime)
                    .OnComplete(() =>
                    {
                        reset();
                        parent.SetActive(false);
                    })
            );
        return n;
    }

    // ----- the big words -----

    public void ReadyFX() => StartRoutine(Ready());

    public void FightFX() => StartRoutine(Fight());

    public void WinFX() => StartRoutine(Result(winImg, MenuSoundIndex.YOU_WIN));

    public void LoseFX() => StartRoutine(Result(loseImg, MenuSoundIndex.YOU_LOSE));

    public void ExcuteReadyFX() => ReadyFX();

    public void ExcuteFightFX() => FightFX();

    public void ExcuteWinFX() => WinFX();

    public void ExcuteLoseFX() => LoseFX();

    private IEnumerator Ready()
    {
        readyImg.SetActive(true);
        AudioManager.I.PlaySound(MenuSoundIndex.READY);
        readyImg.TweenScale(1f, LetterScaleSeconds);
        yield return Wait.Seconds(1f);
        readyImg.TweenScale(0f, LetterScaleSeconds);
        yield return Wait.Seconds(0.5f);
        readyImg.SetActive(false);
    }

    private IEnumerator Fight()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.FIGHT);
        fightImg.SetActive(true);
        fightImg.LocalScale = Vector3.Zero;
        fightImg.TweenScale(1f, LetterScaleSeconds);
        yield return Wait.Seconds(1f);
        fightImg.SetActive(false);
    }

    private IEnumerator Result(Node result, MenuSoundIndex sound)
    {
        yield return Wait.Seconds(1f);
        koImg.SetActive(true);
        yield return Wait.Seconds(1f);
        AudioManager.I.PlaySound(MenuSoundIndex.KO);
        koImg.TweenScale(1f, LetterScaleSeconds);
        yield return Wait.Seconds(2f);
        koImg.SetActive(false);
        result.SetActive(true);
        AudioManager.I.PlaySound(sound);
    }

    /// <summary>Clears the KO and result lettering, for a revive.</summary>
    public void HideAll()
    {
        koImg.SetActive(false);
        loseImg.SetActive(false);
        winImg.SetActive(false);
    }

    public void OnPause()
    {
        AudioManager.I.PlaySound(MenuSoundIndex.CLICK);
        CanvasManager.Push("PauseMenu", null);
    }

    // ----- after a KO -----

    /// <summary>
    /// The battle is over: the camera shows each fighter, then the result screen opens. Started by the battle flow
    /// once for each deciding KO (<see cref="InGameManager.IsDecided"/>).
    /// </summary>
    public void ActEndFight(bool isPlayerWin)
    {
        startShowDeadOne = false;
        menuBtn.SetActive(false);
        StartRoutine(isPlayerWin ? ActPlayerWin() : ActNPCWin());
    }

    public IEnumerator ActPlayerWin()
    {
        CameraFxHandle.I.ShowP2();
        yield return Wait.Seconds(EndShotSeconds);
        CameraFxHandle.I.ShowP1();
        yield return Wait.Seconds(EndShotSeconds);
        ResultMenuChoice(true);
    }

    public IEnumerator ActNPCWin()
    {
        CameraFxHandle.I.ShowP1();
        yield return Wait.Seconds(EndShotSeconds);
        CameraFxHandle.I.ShowP2();
        yield return Wait.Seconds(EndShotSeconds);
        ResultMenuChoice(false);
    }

    /// <summary>After the end shots: the opening match goes back to the main menu, any other the result screen.</summary>
    private static void ResultMenuChoice(bool isPlayerWin)
    {
        if (isPlayerWin)
            ResultScreens.OpenAfterWin();
        else
            ResultScreens.OpenAfterDefeat();
    }

    public void ActShowNewEnemy() => StartRoutine(ShowNewEnemy(() => InGameManager.I.CreateNewNpcEnemy()));

    public void ActShowNewTowerEnemy() => StartRoutine(ShowNewEnemy(() => InGameManager.I.CreateNewTowerEnemy()));

    private IEnumerator ShowNewEnemy(Action create)
    {
        startShowDeadOne = false;
        CameraFxHandle.I.ShowP2();
        yield return Wait.Until(() => startShowDeadOne);
        yield return Wait.Seconds(1f);
        create();
    }
}
