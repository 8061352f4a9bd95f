using System.Numerics;
using Vantrel.Engine.Graphics;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Fighters;

/// <summary>
/// Places a fighter's effects through the battle's shared pool "InGameEffect". Without that pool (a fighter outside
/// a battle scene) nothing is spawned.
/// </summary>
public sealed class FighterEffectSpam : Component
{
    public const string PoolName = "InGameEffect";

    /// <summary>The block spark.</summary>
    public FighterEffectItem? blockFxPrefab;

    /// <summary>Shown while Ki is full; made with the fighter.</summary>
    public Node? superAura;

    private SpawnPool? Pool => PoolManager.Of(App).Find(PoolName);

    /// <summary>Registers a template in the pool once; later registrations keep the first one's settings.</summary>
    public void AddNewPrefab(string template, int preloadAmount, int limitAmount)
    {
        var pool = Pool;
        if (pool != null && !pool.HasTemplate(template))
            pool.Register(template, preloadAmount);
    }

    /// <summary>An instance of a template at a world position, or null when there is no pool.</summary>
    public Node? SpawnEffect(string template, Vector3 position)
    {
        var pool = Pool;
        if (pool == null)
            return null;
        AddNewPrefab(template, 0, 0);
        return pool.Spawn(template, position, Quaternion.Identity);
    }

    public void SpawnBlockFX(Vector3 position)
    {
        if (blockFxPrefab?.prefab is { } template)
            SpawnEffect(template, position);
    }

    /// <summary>The Ki aura in the fighter's colour, in the air or on the ground; nothing while the fighter has none.</summary>
    public void ShowAura(bool isShow, bool onGround, Color color)
    {
        var aura = onGround ? groundAura : airAura;
        if (aura == null)
            return;
        aura.SetActive(isShow);
        foreach (var renderer in aura.GetComponentsInChildren<SpriteRenderer>(includeInactive: true))
            renderer.Color = color with { A = renderer.Color.A };
    }

    /// <summary>The Ki auras, made with the fighter.</summary>
    public Node? airAura;
    public Node? groundAura;

    /// <summary>The super aura on or off; nothing before it exists.</summary>
    public void ShowSuperFX(bool isShow) => superAura?.SetActive(isShow);
}
