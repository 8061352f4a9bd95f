using Vantrel.Engine.Input;
using Vantrel.Game.Battle;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.States;
using Vantrel.Playtest;

namespace Vantrel.Workbench.Balance;

/// <summary>One fighter's ultimate at one power level, and the share of an equal opponent's HP it took.</summary>
public sealed record UltimateShare(string Fighter, int Level, string Variant, float Share, string? Error);

/// <summary>
/// Lands a fighter's ultimate on an equal opponent, the same fighter at the same level standing open across a
/// short gap, with no boosters and no difficulty modifier: the player's side charges and fires by keys.
/// </summary>
public static class UltimateProbe
{
    public const float Gap = 160f;

    public static UltimateShare Measure(string fighter, int level)
    {
        string variant = "";
        try
        {
            using var fight = FightStage.Open(
                player: fighter,
                npc: fighter,
                battle: (battle, save) =>
                {
                    battle.IsTutorialMatch = false;
                    battle.gameMode = GameMode.VERSUS;
                    battle.gameDifficult = GameDifficult.MEDIUM;
                    save.gameDifficult = GameDifficult.MEDIUM;
                    battle.BoostPower = battle.BoostHp = battle.BoostKi = false;
                },
                gap: Gap
            );
            var game = fight.Game;
            int before = 0;
            game.Do(() =>
            {
                for (int i = 0; i < level; i++)
                {
                    fight.Player.PowerUpLevel();
                    fight.Npc.PowerUpLevel();
                }
                var record = fight.Player.currentPowerData;
                variant = record.ultimateCustom ?? "";
                float cost = Cost(record);
                // Enough Ki for the move, below a full bar, which would power up instead.
                float max = fight.Player.maxKI;
                fight.Player.KI = cost < max ? Math.Min(cost + 5f, (cost + max) / 2f) : max;
                fight.Npc.HP = fight.Npc.maxHP;
                before = fight.Npc.HP;
            });
            game.Step(5);
            game.Hold(Key.Space);
            game.Step(3);
            game.Press(Key.K);
            game.Release(Key.Space);
            game.Step();
            if (game.Read(() => fight.Player.stateID) != StateID.UltimateMoveStateID)
                return new UltimateShare(fighter, level, variant, 0f, "the ultimate did not start");
            game.StepUntil(() => fight.Player.stateID != StateID.UltimateMoveStateID, 12f, "the ultimate's end");
            game.StepSeconds(2f);
            float share = game.Read(() => (before - fight.Npc.HP) / (float)fight.Npc.maxHP);
            return new UltimateShare(fighter, level, variant, share, null);
        }
        catch (Exception error)
        {
            return new UltimateShare(fighter, level, variant, 0f, error.Message);
        }
    }

    private static float Cost(CharacterInfo record) =>
        BaseCharacter.UltimateVariantOf(record.ultimateCustom) switch
        {
            UltimateVariant.S1 => record.ultimateMoveS1Data.kiCost,
            UltimateVariant.S2 => record.ultimateMoveS2Data.kiCost,
            UltimateVariant.S3 => record.ultimateMoveS3Data.kiCost,
            _ => record.ultimateMoveData.kiCost,
        };
}
