using System.Numerics;

namespace Vantrel.Engine.Graphics;

/// <summary>How a sprite's texture is laid on it: blend, grey, and a texture offset and scale that repeat it.</summary>
public sealed class Material
{
    public BlendMode Blend { get; set; } = BlendMode.Alpha;

    /// <summary>Draws the grey copy of the texture (unavailable things).</summary>
    public bool Grey { get; set; }

    /// <summary>Shifts the texture, in fractions of it; x grows to the right, y upwards.</summary>
    public Vector2 TextureOffset { get; set; }

    /// <summary>How many times the texture fits across the sprite; above 1 it repeats instead of stretching.</summary>
    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Whether the offset or scale take texture coordinates outside 0 to 1.</summary>
    public bool Wraps => TextureOffset != Vector2.Zero || TextureScale != Vector2.One;

    /// <summary>A corner's texture coordinate (rows top down) after offset and scale, anchored at the bottom left.</summary>
    public Vector2 MapUv(Vector2 uv) =>
        new(uv.X * TextureScale.X + TextureOffset.X, 1f - (1f - uv.Y) * TextureScale.Y - TextureOffset.Y);
}
