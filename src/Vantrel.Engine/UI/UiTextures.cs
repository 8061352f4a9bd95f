using Vantrel.Engine.Graphics;

namespace Vantrel.Engine.UI;

/// <summary>The app's shared plain textures for the canvas.</summary>
public sealed class UiTextures
{
    private Texture? _white;

    public Texture WhiteTexture => _white ??= Texture.MakeWhite();

    public static Texture White(UiDrawContext context) => App.Current.Statics.Get<UiTextures>().WhiteTexture;
}
