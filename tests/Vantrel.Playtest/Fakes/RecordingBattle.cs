/*
 * Answers the fight's calls from fields the test sets and adds short texts to one shared list, so
 * a test can check the order of events across methods. Bar values go to a separate HUD record per
 * side and leave no text in that list.
 */
using Vantrel.Engine.Scenes;
using Vantrel.Game.Fighters;

namespace Vantrel.Playtest.Fakes;

/// <summary>The battle's side of the fight, written down: results, next enemies, landings and the HUD's bars.</summary>
public sealed class RecordingBattle : IBattleFeedback
{
    public readonly List<string> Calls = [];
    public bool MoreEnemies;
    public readonly RecordingHud P1 = new(),
        P2 = new();

    public IFighterHud? HudOf(bool player) => player ? P1 : P2;

    /// <summary>
    /// The answer stays the same until the test changes MoreEnemies; true does not reset itself
    /// after one enemy.
    /// </summary>
    public bool NextEnemyComes()
    {
        Calls.Add("next enemy");
        return MoreEnemies;
    }

    public void BattleEnd(bool playerWon) => Calls.Add(playerWon ? "won" : "lost");

    public void DeadLanded() => Calls.Add("landed");

    public void StartDeadFX(Node fighter) => Calls.Add("slow motion");

    /// <summary>Whether the clash's push button is on the HUD now.</summary>
    public bool PushButtonShown;

    /// <summary>
    /// Only a change is written down: calls with true, true, false add one "shown" and one
    /// "hidden".
    /// </summary>
    public void ShowPushButton(bool isShow)
    {
        if (isShow != PushButtonShown)
            Calls.Add(isShow ? "push button shown" : "push button hidden");
        PushButtonShown = isShow;
    }

    public void StartSkillCutscene(Node fighter) => Calls.Add("cut-in");
}

/// <summary>
/// Keeps the latest value of each bar, without its maximum, and counts danger signals.
/// </summary>
public sealed class RecordingHud : IFighterHud
{
    public float Hp,
        Ki;
    public int Dangers;
    public int Level;

    public void SetHp(float hp, float maxHp) => Hp = hp;

    public void SetKi(float ki, float maxKi) => Ki = ki;

    public void Danger() => Dangers++;

    public void SetPowerLevel(int level) => Level = level;
}
