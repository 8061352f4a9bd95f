namespace Vantrel.Workbench.Balance;

/// <summary>A scripted player: each frame it looks at the fight and decides which keys its hands press.</summary>
public interface IFightBot
{
    void Act(FightView now, BotKeys keys);
}
