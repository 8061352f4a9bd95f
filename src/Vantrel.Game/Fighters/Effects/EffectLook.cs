using Vantrel.Engine.Graphics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Fighters.Effects;

/// <summary>On an effect's root: colours its tintable layers (an aura takes its fighter's Ki colour) and leaves the
/// white core white.</summary>
public sealed class EffectLook : Component
{
    private readonly List<EffectPulse> _layers = [];

    protected override void Awake() => _layers.AddRange(Node.GetComponentsInChildren<EffectPulse>(true));

    public Color Tint { get; private set; } = Color.White;

    public void SetTint(Color tint)
    {
        Tint = tint;
        if (_layers.Count == 0)
            _layers.AddRange(Node.GetComponentsInChildren<EffectPulse>(true));
        foreach (var layer in _layers)
            layer.tint = tint;
    }

    /// <summary>Tints the effect when it has a look, as the spawner does for auras.</summary>
    public static void TintOf(Node effect, Color tint) => effect.GetComponent<EffectLook>()?.SetTint(tint);
}
