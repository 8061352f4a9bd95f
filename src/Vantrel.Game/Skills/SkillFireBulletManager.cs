using System.Collections;
using System.Numerics;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;
using Vantrel.Engine.Timing;
using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>
/// The bullet emitter: it plays its own clip, reports at its end, and meanwhile emits bullets from its muzzle, as a
/// timed forward stream, a spray of one bullet a frame from a turning spawn point, or one single bullet. It hits
/// nothing itself. Its bullets live outside the pool and are gone 3 to 5 seconds after they were made.
/// </summary>
public sealed class SkillFireBulletManager : BaseSkill
{
    /// <summary>A volley counts bullet contacts up to this many, so at most six bullets hit per launch.</summary>
    public const int VolleyCap = 5;

    public const float BulletLifeMin = 3f,
        BulletLifeMax = 5f;

    private sealed class Count
    {
        public int value;
    }

    /// <summary>Bullet contacts that counted since the last emitter launch of either fighter.</summary>
    public static int hitCount
    {
        get => Engine.App.Current.Statics.Get<Count>().value;
        set => Engine.App.Current.Statics.Get<Count>().value = value;
    }

    public string bullet = "";
    public Node SpawnBulletPos = null!;
    public Node posSpawnBullet = null!;
    public string skeletonAnimationName = "emit";
    public float timeToActive;
    public float timeToEndSpawnBullet;
    public float timeToCreateBullet;
    public bool isRotation;
    public bool isOneBullet;

    public bool isActive;
    public bool isSpawn;
    public bool isSpawnOneTime;
    public float lastTime;
    public Quaternion rotationZ = Quaternion.Identity;
    public Node? currentBullet;

    private Node? _poolObject;

    protected override void Awake()
    {
        _poolObject = PoolManager.Of(App).Find(FighterEffectSpam.PoolName)?.Node;
    }

    private bool IsSpray => isRotation && !isOneBullet;

    public override void StartSkill(BaseCharacter owner_)
    {
        base.StartSkill(owner_);
        hitCount = 0;
        StartRoutine(PlayAnim());
        isSpawnOneTime = true;
        if (!isOneBullet)
        {
            isActive = false;
            SpawnBulletPos.SetActive(false);
        }
        if (isRotation)
        {
            var q = SpawnBulletPos.Rotation;
            rotationZ = Quaternion.Normalize(new Quaternion(q.X, q.Y, 0f, q.W));
            SpawnBulletPos.Rotation = rotationZ;
        }
        SkillLook.Restart(Node);
        SkillSoundCue.PlayOn(Node);
        CheckAngel();
    }

    /// <summary>The emitter's own clip once, then the report; the emitter stays until its launcher takes it.</summary>
    private IEnumerator PlayAnim()
    {
        yield return Wait.Seconds(PlayClip(skeletonAnimationName));
        ReportSkillFinished();
    }

    protected override void Tick()
    {
        if (isOneBullet)
            StartRoutine(SpawnBulletOneBullet());
        else if (isRotation)
        {
            StartRoutine(SpawnBulletRotationActive());
            if (isActive)
                MakeBullet(forward: false);
        }
        else
            StartRoutine(SpawnBulletForward());
    }

    private IEnumerator SpawnBulletRotationActive()
    {
        if (isActive)
            yield break;
        yield return Wait.Seconds(timeToActive);
        isActive = true;
        SpawnBulletPos.SetActive(true);
    }

    /// <summary>
    /// One of the stream's overlapping routines, a new one each frame: those of the first <see cref="timeToActive"/>
    /// seconds switch spawning on, every later one switches it off <see cref="timeToEndSpawnBullet"/> after its start.
    /// </summary>
    private IEnumerator SpawnBulletForward()
    {
        if (!isActive)
        {
            yield return Wait.Seconds(timeToActive);
            isActive = true;
            isSpawn = true;
            SpawnBulletPos.SetActive(true);
            yield return null;
            yield break;
        }
        if (isSpawn && GameTime - lastTime > timeToCreateBullet)
        {
            MakeBullet(forward: true);
            lastTime = GameTime;
        }
        yield return Wait.Seconds(timeToEndSpawnBullet);
        isSpawn = false;
        yield return null;
    }

    private IEnumerator SpawnBulletOneBullet()
    {
        yield return Wait.Seconds(timeToActive);
        if (isSpawnOneTime)
        {
            MakeBullet(forward: true);
            isSpawnOneTime = false;
        }
        yield return null;
    }

    /// <summary>
    /// A bullet at the muzzle: a forward one flies along the emitter; a spray one is made unturned under the spawn
    /// point and keeps that turn under the pool object, so it flies against the spawn point's sweep.
    /// </summary>
    private void MakeBullet(bool forward)
    {
        if (LiveOwner is not { } caster || string.IsNullOrEmpty(bullet) || !App.Resources.HasTemplate(bullet))
            return;
        var made = App.Resources.Instantiate(bullet, SpawnBulletPos);
        made.Position = posSpawnBullet.LocalPosition;
        made.Rotation = forward ? Node.LocalRotation : Quaternion.Identity;
        var (local, turn, scale) = (made.LocalPosition, made.LocalRotation, made.LocalScale);
        made.SetParent(_poolObject is { IsDestroyed: false } pool ? pool : null);
        (made.LocalPosition, made.LocalRotation, made.LocalScale) = (local, turn, scale);
        made.Position = posSpawnBullet.Position;
        if (forward)
            made.EulerAngles = Node.EulerAngles;
        currentBullet = made;
        made.GetComponent<SkillBulletMove>()?.StartSkill(caster);
        TimedDestroy.After(made, App.Random.Range(BulletLifeMin, BulletLifeMax));
    }
}
