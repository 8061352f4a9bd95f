using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Battle.CameraRig;

/// <summary>Jolts its node, and the camera on it, around the rest position; frozen while the battle is paused.</summary>
public sealed class CameraShake : Component
{
    public const float DefaultMaxShakeAmount = 0.7f;
    public const float ShortSeconds = 0.15f;
    public const float NormalSeconds = 0.3f;

    /// <summary>Strength lost per second of shake.</summary>
    private const float Decay = 2f;

    public Node camTransform = null!;
    public SpriteRenderer? FlashFX;
    public float shakeDuration;
    public float shakeAmount;
    public float maxShakeAmount = DefaultMaxShakeAmount;
    public Vector3 originalPos;

    protected override void Awake() => camTransform = Node;

    protected override void OnEnable() => originalPos = Node.LocalPosition;

    /// <summary>A new shake replaces the running one.</summary>
    public void ShakeShort() => Set(ShortSeconds, 0.5f * maxShakeAmount);

    public void Shake() => Set(NormalSeconds, 2f * maxShakeAmount);

    private void Set(float seconds, float amount)
    {
        shakeDuration = seconds;
        shakeAmount = amount;
    }

    protected override void Update()
    {
        if (Time.TimeScale <= 0f)
            return;
        if (shakeDuration > 0f)
        {
            // No roll: a turned view puts the arena's big layers a pixel over their cached size, and they blink out.
            camTransform.LocalPosition = originalPos + InsideUnitSphere() * shakeAmount;
            shakeDuration -= Time.DeltaTime;
            shakeAmount -= Decay * Time.DeltaTime;
        }
        else
        {
            shakeDuration = 0f;
            camTransform.LocalPosition = originalPos;
            camTransform.LocalEulerAngles = Vector3.Zero;
        }
    }

    private Vector3 InsideUnitSphere()
    {
        var random = App.DecorRandom;
        while (true)
        {
            var point = new Vector3(random.Range(-1f, 1f), random.Range(-1f, 1f), random.Range(-1f, 1f));
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }
}
