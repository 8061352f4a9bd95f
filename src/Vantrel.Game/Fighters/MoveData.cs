using System.Numerics;
using System.Text.Json.Serialization;
using Vantrel.Game.Core.Services;

namespace Vantrel.Game.Fighters;

// The move records of a power level. A record left out of a file reads as all zeros, which is valid data.

/// <summary>A template spawned at a time after the state began, at an offset in the body's frame.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public class Projectile
{
    public string? prefab;
    public float timeCreate;

    [JsonConverter(typeof(Vector3Json))]
    public Vector3 offset;

    /// <summary>The spawned object removes itself; otherwise the state returns it to the pool when it ends.</summary>
    public bool isAutoDestroy;
}

/// <summary>An effect, shaped like a projectile.</summary>
public sealed class ParticleEffect : Projectile;

/// <summary>An effect of the effect spawner.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class FighterEffectItem
{
    public string? prefab;

    [JsonConverter(typeof(Vector3Json))]
    public Vector3 offset;
}

/// <summary>An effect at an offset; declared with the move records, held by none of them.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class CommonParticleEffect
{
    public string? prefab;

    [JsonConverter(typeof(Vector3Json))]
    public Vector3 offset;
}

/// <summary>What a guarded hit would sound and look like; declared with the move records, held by none of them.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class GuardStateData
{
    [JsonConverter(typeof(JsonStringEnumConverter<SoundIndex>))]
    public SoundIndex hitSound;

    public string? hitPrefab;
}

/// <summary>One combo step.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class AtkStateData
{
    public float spdMax;

    [JsonConverter(typeof(JsonStringEnumConverter<SoundIndex>))]
    public SoundIndex atkSound;

    public float friction;
    public float moveTime;
    public float endTime;

    /// <summary>From when the next step can be chained.</summary>
    public float changeTime;
}

/// <summary>The strong dash attack.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class SuperMoveData
{
    [JsonConverter(typeof(JsonStringEnumConverter<SoundIndex>))]
    public SoundIndex pushSound;

    [JsonConverter(typeof(JsonStringEnumConverter<SoundIndex>))]
    public SoundIndex atkSound;

    public float moveTime;
    public float endMoveTime;
    public float endAtkTime;
    public float spdMax;
    public float friction;
}

/// <summary>The counter.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class CounterStateData
{
    public float spd;
    public float moveTime;

    /// <summary>Applied to the lunge speed once a frame.</summary>
    public float friction;

    public float endTime;
    public float counterTime;
    public Projectile[] projectile = [];
    public ParticleEffect[] particleFx = [];
}

/// <summary>The teleport attack.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class DashStateData
{
    public float waitTime;
    public float changeTime;
    public float endTime;
    public float kiCost;
}

/// <summary>Ki charging and the transformation.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class ChargeEnergyData
{
    /// <summary>Ki gained per second while charging.</summary>
    public float recoverySpd;
    public float waitTime;
    public float tranformTime;
}

/// <summary>The Ki blast.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class NormalMoveData
{
    public Projectile projectile = new();
    public ParticleEffect particleFx = new();
    public float endTime;
    public float kiCost;
}

/// <summary>The fields every ultimate move shares.</summary>
public abstract class UltimateMoveBaseData
{
    public Projectile projectile = new();
    public float endTime;

    /// <summary>Until then the fighter may be teleport-attacked and the opponent's decisions are alerted.</summary>
    public float chargeEnergyTime;

    /// <summary>Push given to the beam per push in a clash.</summary>
    public float pushSpeed;

    public string animationName = "";
    public float kiCost;
    public bool isShowAura;
}

/// <summary>The aimed shot: the shared fields alone.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class UltimateMoveS1Data : UltimateMoveBaseData;

/// <summary>The plain ultimate move.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class UltimateMoveData : UltimateMoveBaseData
{
    public ParticleEffect[] prepareFx = [];
    public ParticleEffect[] auraFx = [];
}

/// <summary>The volley.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class UltimateMoveS2Data : UltimateMoveBaseData
{
    public int numProjectile;
    public bool randomPos = true;
    public ParticleEffect chargeAuraPrefab = new();
}

/// <summary>The burst.</summary>
[JsonUnmappedMemberHandling(JsonUnmappedMemberHandling.Disallow)]
public sealed class UltimateMoveS3Data : UltimateMoveBaseData
{
    public int numProjectile;
    public ParticleEffect chargeAuraPrefab = new();
}
