using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Fighters;

/// <summary>Marks a fighter's body collider: whatever touches it hits <see cref="parent"/>.</summary>
public sealed class HitboxArea : Component
{
    public BaseCharacter? parent;

    protected override void Awake() => parent = Node.GetComponentInParent<BaseCharacter>();
}
