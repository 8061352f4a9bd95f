using Vantrel.Game.Fighters;

namespace Vantrel.Game.Skills;

/// <summary>A launched skill's start: a state places the spawned object, turns it, then hands it its caster.</summary>
public interface ISkillStart
{
    void StartSkill(BaseCharacter owner);
}
