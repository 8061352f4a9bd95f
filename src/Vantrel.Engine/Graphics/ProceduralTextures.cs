namespace Vantrel.Engine.Graphics;

/// <summary>Textures made in code for effects: a white pixel and a soft round glow.</summary>
public static class ProceduralTextures
{
    /// <summary>White with an alpha that falls smoothly from the centre to nothing at the rim.</summary>
    public static Texture Glow(int size = 128)
    {
        var pixels = new byte[size * size * 4];
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = (x + 0.5f - half) / half,
                    dy = (y + 0.5f - half) / half;
                float r2 = Math.Min(1f, dx * dx + dy * dy);
                // A squared falloff keeps a bright core and a long, soft halo with no visible rim.
                float falloff = (1f - r2) * (1f - r2);
                int i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)MathF.Round(falloff * 255f);
            }
        }
        return new Texture("glow", size, size, pixels);
    }

    public static Texture White() => Texture.MakeWhite();
}
