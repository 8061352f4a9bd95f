namespace Vantrel.Engine.Pooling;

/// <summary>
/// A component of a pooled object (or of one below it) that is told when its pool hands the object out, just after
/// it wakes again, and when the pool takes it back, just before it is put to sleep.
/// </summary>
public interface IPoolNotified
{
    void OnSpawned(SpawnPool pool);

    void OnDespawned(SpawnPool pool);
}
