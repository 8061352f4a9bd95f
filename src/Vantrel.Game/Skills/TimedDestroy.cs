using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Skills;

/// <summary>Destroys an object made outside the pool after some seconds of scaled game time.</summary>
public sealed class TimedDestroy : Component
{
    public float seconds;

    public static void After(Node node, float seconds)
    {
        var timer = node.GetComponent<TimedDestroy>() ?? node.AddComponent<TimedDestroy>();
        timer.seconds = seconds;
    }

    protected override void Update()
    {
        seconds -= Time.DeltaTime;
        if (seconds <= 0f && !Node.IsDestroyed)
            Node.Destroy();
    }
}
