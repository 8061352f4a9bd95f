using System.Numerics;
using Vantrel.Engine;
using Vantrel.Engine.Pooling;
using Vantrel.Engine.Scenes;
using Vantrel.Game.Fighters;
using Vantrel.Game.Fighters.Effects;
using Vantrel.Game.Skills;
using Vantrel.Tests.Game.Fighters;

namespace Vantrel.Tests.Game.Skills;

/// <summary>The two fighters 200 apart with the battle's effect pool, their spawners, and the skills' templates.</summary>
internal sealed class SkillDuel : IDisposable
{
    public const float Gap = 200f;
    public const string Blast = "Skills/KiBlast_Blue";
    public const string CounterBlast = "Skills/CounterKi_Gold";

    private readonly Duel _duel = new(Gap);

    public SkillDuel()
    {
        EffectTemplates.Register(App.Resources);
        AfterImageLook.Register(App.Resources);
        SkillTemplates.Register(App.Resources);
        Pool = PoolManager.Create("InGameEffectPool");
        foreach (var fighter in new BaseCharacter[] { Player, Npc })
        {
            fighter.effectSpam = App.Build(() => fighter.Node.AddComponent<FighterEffectSpam>());
            fighter.effectSpam.Init();
        }
    }

    public App App => _duel.App;

    public SpawnPool Pool { get; }

    public PlayerControl Player => _duel.Player;

    public NpcControl Npc => _duel.Npc;

    /// <summary>Launches a template as a fighter state does: spawn, place, aim, start.</summary>
    public T Launch<T>(BaseCharacter caster, string template, Vector3? direction = null, Vector3? at = null)
        where T : BaseSkill
    {
        var node = caster.effectSpam!.SpawnPrefab(template)!;
        var toward = direction ?? caster.GetOpDirection();
        node.Position = at ?? caster.Node.Position + 15f * toward;
        node.Right = toward;
        var skill = node.GetComponent<T>()!;
        skill.StartSkill(caster);
        return skill;
    }

    public void Steps(int frames)
    {
        for (int i = 0; i < frames; i++)
            App.Step();
    }

    /// <summary>Steps until the object is back in the pool, at most a number of frames; how many it took.</summary>
    public int StepsUntilReturned(Node node, int most = 300)
    {
        for (int i = 1; i <= most; i++)
        {
            App.Step();
            if (!Pool.IsSpawned(node))
                return i;
        }
        return -1;
    }

    public int SpawnedOf(string template) => Pool.Find(template)?.SpawnedCount ?? 0;

    public static RecordingState Reaction(BaseCharacter fighter) => Duel.State(fighter.hitNormalState);

    public void Dispose() => _duel.Dispose();
}
