using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Skills;

/// <summary>
/// The glowing layers of a skill, under a child named <see cref="LookName"/>, that play their life from the launch.
/// A pooled skill can be launched a while after it was handed out, so its look starts again at the launch to keep
/// in step with its clip.
/// </summary>
public static class SkillLook
{
    public const string LookName = "Look";

    public static void Restart(Node skill)
    {
        if (skill.Find(LookName) is not { } look)
            return;
        look.SetActive(false);
        look.SetActive(true);
    }
}
