namespace Vantrel.Engine.Scenes;

/// <summary>A scene load in progress.</summary>
public sealed class SceneLoad(SceneDefinition definition)
{
    internal IEnumerator<float>? Preparation;

    public SceneDefinition Definition { get; } = definition;

    /// <summary>0 to 1; 1 once the scene is built.</summary>
    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    /// <summary>Called once the new scene is built and awake.</summary>
    public event Action<Scene>? Completed;

    internal void Complete(Scene scene)
    {
        Progress = 1f;
        IsDone = true;
        Completed?.Invoke(scene);
    }
}
