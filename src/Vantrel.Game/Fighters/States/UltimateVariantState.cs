using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Fighters.States;

/// <summary>
/// What the aimed shot, the volley and the burst share beyond every ultimate's entry and exit: they are paid for even
/// in the control tutorial, any message ends the volley and the burst, and what they launch ends by itself, so the
/// move keeps no object of its own.
/// </summary>
public abstract class UltimateVariantState<TParent, TData>(TParent parent, UltimateSide side)
    : UltimateMoveBase<TParent, TData>(parent, side)
    where TParent : BaseCharacter
    where TData : UltimateMoveBaseData, new()
{
    /// <summary>Any message ends the volley and the burst.</summary>
    public override void ReloadState(ReloadStateParam? reloadData) => ToIdle();

    /// <summary>A charge aura at the hands, which ends itself; the move keeps no hold of it.</summary>
    protected void SpawnChargeAura(ParticleEffect aura)
    {
        var node = string.IsNullOrEmpty(aura.prefab) ? null : _parent.effectSpam?.SpawnPrefab(aura.prefab);
        if (node != null)
            node.Position = _parent.CalculatorSpawnPosition(aura.offset);
    }

    /// <summary>One shot of the move's template at a point, turned along a direction, not yet started.</summary>
    protected Node? SpawnShot(Vector3 at, Vector3 direction)
    {
        var prefab = stateData.projectile.prefab;
        var node = string.IsNullOrEmpty(prefab) ? null : _parent.effectSpam?.SpawnPrefab(prefab);
        if (node == null)
            return null;
        node.Position = at;
        node.Right = direction;
        return node;
    }
}
