using System.Numerics;
using Vantrel.Game.Fighters;

namespace Vantrel.Playtest;

/// <summary>A fighter's plain ultimate move made to launch another skill, as a record naming it would.</summary>
public static class UltimateCast
{
    /// <summary>Enough Ki for the move, short of the full bar that would transform the fighter instead.</summary>
    public const float Ki = 70f;

    /// <summary>Gives the move the template, the caster's clip, the launch time and offset, and starts it.</summary>
    public static void Start(BaseCharacter fighter, string template, string clip, float launchAt, Vector3 offset)
    {
        var move = fighter.currentPowerData.ultimateMoveData;
        move.projectile.prefab = template;
        move.projectile.timeCreate = launchAt;
        move.projectile.offset = offset;
        move.animationName = clip;
        // The beam's own gathering light belongs to the beam.
        move.prepareFx = [];
        fighter.ultimateMoveState!.LoadData();
        fighter.KI = Ki;
        fighter.ChangeState(fighter.ultimateMoveState);
    }
}
