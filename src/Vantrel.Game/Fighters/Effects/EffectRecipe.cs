using System.Text.Json.Serialization;

namespace Vantrel.Game.Fighters.Effects;

/// <summary>An effect as a designer tunes it: its life, how it moves, and its glowing layers back to front.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class EffectRecipe
{
    /// <summary>Seconds until it returns to its pool; 0 leaves that to whoever spawned it.</summary>
    public float lifeTime;

    /// <summary>Direction and speed of a drift, or null.</summary>
    public float[]? move;
    public float moveSpeed;
    public bool follow;
    public bool rotate;
    public int sortingOrder;

    /// <summary>Colours of the same effect, each made as its own template "{name}_{colour}".</summary>
    public Dictionary<string, string>? variants;
    public EffectLayerRecipe[] layers = [];
}

[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class EffectLayerRecipe
{
    /// <summary>An SVG under "Art/Effects/", or "glow" for the soft round halo.</summary>
    public string art = "glow";
    public float[] size = [10, 10];
    public float[] offset = [0, 0];
    public float[] pivot = [0.5f, 0.5f];
    public float rotation;
    public string color = "#FFFFFF";
    public float alpha = 1f;
    public bool tinted;
    public bool additive = true;
    public bool flipX;

    /// <summary>Draws behind the fighters rather than over them.</summary>
    public bool behind;
    public float delay;
    public float duration;
    public bool repeat;
    public bool randomTurn;
    public float[] scale = [1, 1];
    public float fadeIn;
    public float fadeOut;
    public float flicker;
    public float flickerRate = 15f;
    public float pulse;
    public float period = 0.5f;
    public float spin;
    public float squash = 1f;
    public float scroll;
    public float[] textureScale = [1, 1];
}
