/*
 * Gives layout and painting their regular or bold typeface from an instance kept in the current
 * app's statics, loading both faces together.
 */
using SkiaSharp;

namespace Vantrel.Engine.UI.Typesetting;

/// <summary>The app's typefaces, read once on first use.</summary>
public sealed class UiFonts
{
    private (SKTypeface Regular, SKTypeface Bold)? _faces;

    public SKTypeface Face(bool bold)
    {
        _faces ??= FontPack.LoadFaces();
        return bold ? _faces.Value.Bold : _faces.Value.Regular;
    }

    public static UiFonts Current => App.Current.Statics.Get<UiFonts>();
}
