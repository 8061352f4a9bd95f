using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Meta.Tournament;

/// <summary>One fighter's cell of the bracket: the portrait on its plate, the player's in gold, a loser greyed and struck.</summary>
public sealed class TournamentFighterUI : BaseUIComp
{
    public Image FighterIcon = null!;
    public Image LoseImage = null!;
    public Image BorderImage = null!;

    /// <summary>The cell's own plate, taken when it wakes.</summary>
    public Image Background = null!;

    /// <summary>The name shown, empty for a place not yet decided.</summary>
    public string FighterName { get; private set; } = "";

    public bool IsPlayer { get; private set; }

    public bool IsLost => LoseImage.Node.ActiveSelf;

    private const float BustZoom = 0.7f;
    private const float EmptyAlpha = 0.45f;
    private static readonly Vector2 BustOffset = new(0.15f, -0.05f);

    protected override void Awake() => Background = GetComponent<Image>()!;

    /// <summary>Frames a portrait's head and shoulders, or the whole picture for a question mark.</summary>
    public static void FrameBust(Image icon, bool bust = true)
    {
        icon.TextureScale = bust ? new(BustZoom, BustZoom) : Vector2.One;
        icon.TextureOffset = bust ? BustOffset : Vector2.Zero;
    }

    public void SetFighter(string? fighterName)
    {
        FighterName = fighterName ?? "";
        var record = FighterName.Length > 0 ? ConfigDataManager.configFighter!.GetRecord(FighterName) : null;
        var gui = GlobalGUI.I;
        FighterIcon.Sprite = record != null ? UiKit.Avatar(record.name) : gui.QuestionSprite;
        FighterIcon.Grey = false;
        // A place still to be decided is a quiet question mark, so the fighters stand out.
        FighterIcon.Color = record != null ? Color.White : Color.White.WithAlpha(EmptyAlpha);
        FighterIcon.PreserveAspect = true;
        // A portrait is a bust on its own sky: the cell shows the head and shoulders, big enough to tell apart.
        FrameBust(FighterIcon, record != null);
        IsPlayer = record != null && FighterName == TournamentManager.I.GetPlayerFighterName();
        Background.Sprite = IsPlayer ? gui.PlayerTournamentBGSprite : gui.DefaultTournamentBGSprite;
        BorderImage.Sprite = IsPlayer ? gui.PlayerTournamentBorderSprite : gui.DefaultTournamentBorderSprite;
        LoseImage.Node.SetActive(false);
    }

    /// <summary>The player's next opponent, framed in red.</summary>
    public void SetRival() => BorderImage.Sprite = RivalBorder;

    private static UiSprite RivalBorder => UiKit.Art("bracket_border_rival");

    public void SetLose()
    {
        FighterIcon.Grey = true;
        LoseImage.Node.SetActive(true);
    }
}
