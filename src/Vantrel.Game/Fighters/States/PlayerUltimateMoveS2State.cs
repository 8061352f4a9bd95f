using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters.States;

/// <summary>The player's volley: the hands feel its first shot.</summary>
public sealed class PlayerUltimateMoveS2State(PlayerControl parent)
    : UltimateMoveS2State<PlayerControl>(parent, new PlayerUltimateSide(parent))
{
    protected override void VolleyOpened()
    {
        if (SoundSwitches.IsVibrateOn)
            Feedback.LightImpact();
    }
}
