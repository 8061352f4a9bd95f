using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.UI;
using Vantrel.Engine.UI.Typesetting;

namespace Vantrel.Game.Core.UI;

/// <summary>The look every screen shares: colours, type sizes, spacing, button heights and the heading style.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.FromHex("#10142B");
    public static readonly Color Panel = Color.FromHex("#1E2650");
    public static readonly Color Gold = Color.FromHex("#FFC53D");
    public static readonly Color Cyan = Color.FromHex("#3DDCFF");
    public static readonly Color Red = Color.FromHex("#FF4D5E");
    public static readonly Color TextColor = Color.FromHex("#F4F6FF");
    public static readonly Color MutedText = Color.FromHex("#AEB6DA");
    public static readonly Color DisabledText = Color.FromHex("#C3C7D6");
    public static readonly Color Shade = Ink.WithAlpha(0.72f);

    public const float HeadingSize = 40f;
    public const float TitleSize = 30f;
    public const float BodySize = 22f;
    public const float LabelSize = 24f;
    public const float SmallSize = 16f;

    public const float Spacing = 12f;
    public const float Padding = 28f;

    /// <summary>No button is lower than this.</summary>
    public const float ButtonHeight = 60f;
    public const float SmallButtonHeight = 48f;
    public const float IconButtonSize = 56f;
    public const float ButtonWidth = 220f;

    /// <summary>How far the buttons' and headings' tops lean right, as a share of their height.</summary>
    public const float Slant = 0.2f;

    /// <summary>How far a pressed button's label sinks, with the face of its art.</summary>
    public const float PressDepth = 3f;

    public static readonly TextStyle HeadingStyle = new()
    {
        Alignment = Alignment.MiddleLeft,
        OutlineColor = Ink,
        OutlineWidth = 4f,
        ShadowColor = Ink.WithAlpha(0.8f),
        ShadowOffset = new Vector2(3f, -4f),
        Skew = Slant,
    };

    public static readonly TextStyle LabelStyle = new() { Skew = Slant };

    public static readonly TextStyle OutlinedLabelStyle = new()
    {
        Skew = Slant,
        OutlineColor = Ink,
        OutlineWidth = 2.5f,
    };

    public static readonly TextStyle BodyStyle = new() { Alignment = Alignment.MiddleCenter };
}
