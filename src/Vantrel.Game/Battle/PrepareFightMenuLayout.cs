using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;
using Vantrel.Game.Core.UI;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Battle;

/// <summary>The versus intro's layout: a lit band for each side, the fighters large, their names, and VS between them.</summary>
public static class PrepareFightMenuLayout
{
    /// <summary>Rig units to canvas units: a portrait stands about 300 units tall.</summary>
    public const float PortraitScale = 70f;

    /// <summary>The portraits' root, so that the feet stand near the bottom of the screen.</summary>
    private const float PortraitY = -36f;

    public static Node Build()
    {
        var node = new Node(PrepareFightMenu.Identifier);
        RectTransform.Of(node).Stretch();
        var menu = node.AddComponent<PrepareFightMenu>();
        UiKit.Backdrop(node);
        Band(node, "PlayerBand", "versus_band_player", left: true);
        Band(node, "NpcBand", "versus_band_npc", left: false);
        menu.PlayerImage = Portraits(node, "Player", left: true);
        menu.NPCImage = Portraits(node, "Npc", left: false);
        menu.PlayerName = Name(node, "PlayerName", left: true);
        menu.NpcName = Name(node, "NpcName", left: false);
        // Above the heads, so that at 4:3, where the portraits nearly meet, it covers no face.
        var vs = UiKit.Rect(node, "Versus").Place(new(0.5f, 0.5f), new(200, 130), new(0, 195));
        var image = vs.Node.AddComponent<Image>();
        image.Sprite = UiKit.Art("word_vs");
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return node;
    }

    private static void Band(Node parent, string name, string art, bool left)
    {
        var rect = UiKit.Rect(parent, name).Span(new(left ? 0f : 0.5f, 0f), new(left ? 0.5f : 1f, 1f));
        var image = rect.Node.AddComponent<Image>();
        image.Sprite = UiKit.Art(art);
        image.RaycastTarget = false;
    }

    private static UiSkeleton[] Portraits(Node parent, string side, bool left)
    {
        var portraits = new UiSkeleton[FighterRigs.Paths.Length];
        for (int i = 0; i < portraits.Length; i++)
        {
            var rect = UiKit
                .Rect(parent, $"{side}Portrait{i}")
                .Place(new(left ? 0f : 1f, 0.5f), new(10, 10), new(left ? -320 : 320, PortraitY));
            var portrait = rect.Node.AddComponent<UiSkeleton>();
            portrait.Initialize(FighterRigs.Paths[i]);
            portrait.RigScale = PortraitScale;
            portrait.Flip = !left;
            portrait.SetAnimation(0, AnimationIndex.IDLE, loop: true);
            portraits[i] = portrait;
        }
        return portraits;
    }

    private static Text Name(Node parent, string name, bool left)
    {
        var text = UiKit.Heading(parent, name, "", Theme.HeadingSize);
        text.RectTransform.Place(
            new(left ? 0f : 1f, 0f),
            new(320, 60),
            new(left ? 40 : -40, 36),
            new(left ? 0f : 1f, 0f)
        );
        text.Style = Theme.HeadingStyle with { Alignment = new Alignment(left ? 0f : 1f, 0.5f) };
        return text;
    }
}
