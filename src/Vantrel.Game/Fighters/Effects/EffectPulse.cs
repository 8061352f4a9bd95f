using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Fighters.Effects;

/// <summary>
/// The life of one glowing layer of an effect: it grows from <see cref="scaleFrom"/> to <see cref="scaleTo"/>, fades
/// in and out, flickers, throbs and turns. A layer with no <see cref="duration"/> keeps going for as long as it is shown.
/// Every showing starts its life again.
/// </summary>
public sealed class EffectPulse : Component
{
    public float delay;
    public float duration;

    /// <summary>Starts the life over at the end of each <see cref="duration"/>, for rings that keep rolling out.</summary>
    public bool repeat;

    /// <summary>Gives each showing its own turn, so that sparks never look stamped.</summary>
    public bool randomTurn;
    public float scaleFrom = 1f;
    public float scaleTo = 1f;
    public float fadeIn;
    public float fadeOut;

    /// <summary>How deep the brightness dips, from 0 to 1, at <see cref="flickerRate"/> changes a second.</summary>
    public float flicker;
    public float flickerRate = 15f;

    /// <summary>How far the size swells and shrinks each <see cref="period"/>.</summary>
    public float pulse;
    public float period = 0.5f;

    /// <summary>Degrees a second about the view axis.</summary>
    public float spin;

    /// <summary>Squashes the vertical as the layer grows, for rings lying on the ground.</summary>
    public float squash = 1f;

    public Color color = Color.White;
    public bool tinted;
    public Color tint = Color.White;

    private SpriteRenderer? _renderer;
    private Vector3 _restScale = Vector3.One;
    private float _restTurn;
    private float _age;
    private float _seed;

    public float Age => _age;

    protected override void Awake()
    {
        _renderer = GetComponent<SpriteRenderer>();
        _restScale = Node.LocalScale;
        _restTurn = Node.LocalEulerAngles.Z;
    }

    protected override void OnEnable()
    {
        _age = 0f;
        _seed = App.DecorRandom.Range(0f, 100f);
        Apply();
    }

    protected override void Update()
    {
        _age += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        if (_renderer == null)
            return;
        float t = _age - delay;
        if (t < 0f)
        {
            _renderer.Color = Color.Clear;
            return;
        }
        if (repeat && duration > 0f)
            t %= duration;
        float life = duration > 0f ? Math.Clamp(t / duration, 0f, 1f) : 0f;
        float grown = duration > 0f ? 1f - (1f - life) * (1f - life) : 1f;
        float size = scaleFrom + (scaleTo - scaleFrom) * grown;
        if (pulse > 0f && period > 0f)
            size *= 1f + pulse * MathF.Sin((t / period + _seed) * MathF.Tau);

        float alpha = 1f;
        if (fadeIn > 0f)
            alpha *= Math.Clamp(t / fadeIn, 0f, 1f);
        if (duration > 0f && fadeOut > 0f)
            alpha *= Math.Clamp((duration - t) / fadeOut, 0f, 1f);
        if (flicker > 0f)
            alpha *= 1f - flicker * Noise(t * flickerRate + _seed);

        Node.LocalScale = new Vector3(_restScale.X * size, _restScale.Y * size * squash, _restScale.Z);
        if (spin != 0f || randomTurn)
            Node.LocalEulerAngles = new Vector3(0f, 0f, _restTurn + spin * t + (randomTurn ? _seed * 3.6f : 0f));
        var shade = tinted ? color * tint : color;
        _renderer.Color = shade.WithAlpha(shade.A * alpha);
    }

    /// <summary>A smooth wobble between 0 and 1: the blend of two neighbouring hashed values.</summary>
    private static float Noise(float x)
    {
        float floor = MathF.Floor(x);
        float f = x - floor;
        float a = Hash(floor),
            b = Hash(floor + 1f);
        return a + (b - a) * f * f * (3f - 2f * f);
    }

    private static float Hash(float n)
    {
        float s = MathF.Sin(n * 127.1f) * 43758.545f;
        return s - MathF.Floor(s);
    }
}
