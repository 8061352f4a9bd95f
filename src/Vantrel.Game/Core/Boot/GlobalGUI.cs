using KorrinFramework;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.UI;
using Vantrel.Game.Battle;

namespace Vantrel.Game.Core.Boot;

/// <summary>Holds the three loading curtains and the art that several screens share; kept for the whole run.</summary>
public sealed class GlobalGUI : SingletonMono<GlobalGUI>
{
    public LoadBattle loadBattle = null!;
    public LoadMainMenu loadMainMenu = null!;
    public LoadUIView loadUIView = null!;

    /// <summary>Kept for the screens' layout; nothing reads it.</summary>
    public Vantrel.Engine.Scenes.Node? cheatMask;

    /// <summary>What buttons shown as unavailable are drawn with.</summary>
    public Material GrayscaleMaterial = new() { Grey = true };

    public UiSprite? DefaultTournamentBGSprite;
    public UiSprite? DefaultTournamentBorderSprite;
    public UiSprite? PlayerTournamentBGSprite;
    public UiSprite? PlayerTournamentBorderSprite;
    public UiSprite? QuestionSprite;
}
