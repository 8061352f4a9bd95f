using Vantrel.Engine.Audio;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Battle;

namespace Vantrel.Game.Core.Services;

/// <summary>
/// The sound of a pooled effect: plays when the effect is handed out, unless the battle is muted, and hands the
/// effect back once both its life time and its clip are over.
/// </summary>
public sealed class AutoPlayAudio : Component, IPoolNotified
{
    public AudioSource? source;

    /// <summary>Seconds the effect stays out at the least.</summary>
    public float lifeTime;

    protected override void Awake() => source ??= GetComponent<AudioSource>();

    public void OnSpawned(SpawnPool pool)
    {
        if (source != null && !BattleIsMuted())
            source.Play();
        float clipLength = source?.Clip?.Length ?? 0f;
        pool.Despawn(Node, Math.Max(lifeTime, clipLength));
    }

    public void OnDespawned(SpawnPool pool) { }

    // Outside a battle nothing is muted.
    private static bool BattleIsMuted() => InGameManager.Running?.isMute == true;
}
