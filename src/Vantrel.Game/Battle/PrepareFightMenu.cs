using System.Collections;
using System.Numerics;
using Vantrel.Engine.Timing;
using Vantrel.Engine.Tweening;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.Config;
using Vantrel.Game.Core.UI;

namespace Vantrel.Game.Battle;

/// <summary>The versus intro: both fighters slide in, face each other for a moment, and the battle loads.</summary>
public sealed class PrepareFightMenu : BaseUIMenu
{
    public const string Identifier = "PrepareFightMenu";

    /// <summary>Where each portrait comes to rest, from its own side of the screen.</summary>
    public const float PlayerRestX = 250f,
        NpcRestX = -250f;

    /// <summary>Where each portrait starts, off its side of the screen; every intro slides them in again.</summary>
    public const float PlayerStartX = -320f,
        NpcStartX = 320f;

    public const float SlideSeconds = 1f,
        NpcDelaySeconds = 0.5f,
        HoldSeconds = 3f;

    public UiSkeleton[] PlayerImage = [];
    public UiSkeleton[] NPCImage = [];
    public Text? PlayerName;
    public Text? NpcName;

    public override void Init(object[]? initParams)
    {
        var battle = GameManager.I;
        var player = Row(battle.player);
        var npc = Row(battle.npc);
        GameManager.SetSkeletonGraphic(PlayerImage, player.skeleton_data_index, player.skin_name);
        GameManager.SetSkeletonGraphic(NPCImage, npc.skeleton_data_index, npc.skin_name);
        if (PlayerName != null)
            PlayerName.Content = player.name.ToUpperInvariant();
        if (NpcName != null)
            NpcName.Content = npc.name.ToUpperInvariant();
        Place(PlayerImage, PlayerStartX);
        Place(NPCImage, NpcStartX);
        StopAllRoutines();
        StartRoutine(Intro());
    }

    private static ConfigFighterRecord Row(int index) => ConfigDataManager.configFighter!.Row(index);

    private static void Place(UiSkeleton[] images, float x)
    {
        foreach (var image in images)
        {
            var rect = image.RectTransform;
            rect.Node.KillTweens();
            rect.AnchoredPosition = new Vector2(x, rect.AnchoredPosition.Y);
        }
    }

    private static void Slide(UiSkeleton[] images, float x)
    {
        foreach (var image in images)
        {
            var rect = image.RectTransform;
            Tweens
                .To(
                    () => rect.AnchoredPosition.X,
                    v => rect.AnchoredPosition = new Vector2(v, rect.AnchoredPosition.Y),
                    x,
                    SlideSeconds
                )
                .SetEase(Ease.OutSine)
                .SetTarget(rect.Node);
        }
    }

    private IEnumerator Intro()
    {
        Slide(PlayerImage, PlayerRestX);
        yield return Wait.Seconds(NpcDelaySeconds);
        Slide(NPCImage, NpcRestX);
        yield return Wait.Seconds(HoldSeconds);
        EnterBattle();
    }

    /// <summary>The curtain closes over the intro, the battle loads, and the empty menu waits under the fight.</summary>
    public void EnterBattle()
    {
        GameManager.I.IsTutorialMatch = false;
        GlobalGUI.I.loadBattle.EnterBattle(() =>
        {
            Pop();
            CanvasManager.Push(EmptyMenu.Identifier, null);
        });
    }
}
