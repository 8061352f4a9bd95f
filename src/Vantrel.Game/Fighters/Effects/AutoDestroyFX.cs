using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Fighters.Effects;

/// <summary>Sends its effect back to the pool that handed it out, <see cref="lifeTime"/> seconds after each spawn.</summary>
public sealed class AutoDestroyFX : Component, IPoolNotified
{
    public float lifeTime = 1f;

    public void OnSpawned(SpawnPool pool) => pool.Despawn(Node, lifeTime);

    public void OnDespawned(SpawnPool pool) { }
}
