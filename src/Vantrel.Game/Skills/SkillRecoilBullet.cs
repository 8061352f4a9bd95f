using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Skills;

/// <summary>Shakes its object's local height at random each frame, so that a stream of bullets does not look ruled.</summary>
public sealed class SkillRecoilBullet : Component
{
    public float minY;
    public float maxY;

    protected override void Update()
    {
        if (Time.TimeScale <= 0f)
            return;
        Node.LocalPosition = new Vector3(Node.LocalPosition.X, App.Random.Range(minY, maxY), 0f);
    }
}
