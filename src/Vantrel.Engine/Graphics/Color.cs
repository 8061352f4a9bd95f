/*
 * Carries a colour as an immutable value: hex text is unpacked to bytes, then scaled to floats,
 * and tinting, fading and blending each return a new value.
 */
using System.Globalization;

namespace Vantrel.Engine.Graphics;

/// <summary>A colour with straight (not premultiplied) alpha, each channel 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color White = new(1, 1, 1, 1);
    public static readonly Color Black = new(0, 0, 0, 1);
    public static readonly Color Clear = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color FromHex(string hex)
    {
        // The leading # is optional.
        var digits = hex.AsSpan().TrimStart('#');
        if (digits.Length is not (6 or 8) || !uint.TryParse(digits, NumberStyles.HexNumber, null, out uint value))
            throw new FormatException($"\"{hex}\" is not a colour like #RRGGBB or #RRGGBBAA.");
        // Six digits gain an opaque alpha in the low byte, so 10142B becomes 10142BFF and both
        // lengths unpack alike.
        if (digits.Length == 6)
            value = (value << 8) | 0xFF;
        return FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Alpha multiplies too, so tinting by White changes nothing.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    /// <summary>
    /// t is not clamped: values outside 0 to 1 extrapolate.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    /// <summary>
    /// Always writes eight digits, alpha last; channels must lie within 0 to 1 to fit a byte.
    /// </summary>
    public string ToHex() =>
        $"#{(byte)MathF.Round(R * 255):X2}{(byte)MathF.Round(G * 255):X2}{(byte)MathF.Round(B * 255):X2}{(byte)MathF.Round(A * 255):X2}";
}
