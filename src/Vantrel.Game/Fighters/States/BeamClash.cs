using System.Numerics;
using Vantrel.Game.Skills;

namespace Vantrel.Game.Fighters.States;

/// <summary>
/// What a move that launches one skill does with its reports and its clash, the plain ultimate and the aimed one
/// alike: a lost clash is taken as a hit of the fighter's own losing row, a finished skill ends the move, and a
/// clash holds the move past its time, with the push button up when <paramref name="showsButton"/>, until the opposing
/// beam leaves play. The move then has its own time again, counted from that moment.
/// </summary>
public sealed class BeamClash(BaseCharacter fighter, UltimateSide side, bool showsButton)
{
    /// <summary>The clash has begun and still holds.</summary>
    public bool hitUltimateMove;

    /// <summary>The move times out once its time passes this.</summary>
    public float timeOutAt;

    private IBattleFeedback Feedback => fighter.Feedback;

    public void Begin(float endTime)
    {
        hitUltimateMove = false;
        timeOutAt = endTime;
    }

    /// <summary>A frame of the move: pushes while the other beam is there, else the clash is over.</summary>
    public void Frame(BaseSkill? skill, float pushSpeed, float runTime, float endTime)
    {
        if (!hitUltimateMove)
            return;
        if (skill is { IsClashing: true })
        {
            side.Push(skill, pushSpeed);
            return;
        }
        hitUltimateMove = false;
        timeOutAt = runTime + endTime;
        HideButton();
    }

    public bool TimedOut(float runTime) => !hitUltimateMove && runTime > timeOutAt;

    /// <summary>Tested in this order: clash lost, skill finished, clash begun; anything else is ignored.</summary>
    public void Report(ReloadStateParam? reloadData)
    {
        if (reloadData is not SuperSkillReloadParam report)
            return;
        if (report.isLosehitFight)
        {
            HideButton();
            var lose = fighter.GetHitData(HitDataIndexName.ULTIMATE_MOVE_LOSE);
            if (lose != null)
                fighter.OnGetHit(lose, Vector3.Zero);
        }
        else if (report.isEndSkill)
        {
            if (fighter.idleState != null)
                fighter.ChangeState(fighter.idleState);
        }
        else if (report.isHitSuperSkill)
        {
            hitUltimateMove = true;
            if (showsButton)
                Feedback.ShowPushButton(true);
        }
    }

    /// <summary>The move is left: no clash outlives it.</summary>
    public void End()
    {
        hitUltimateMove = false;
        HideButton();
    }

    private void HideButton()
    {
        if (showsButton)
            Feedback.ShowPushButton(false);
    }
}
