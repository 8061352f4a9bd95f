using Vantrel.Engine.Scenes;

namespace KorrinFramework;

/// <summary>Keeps its object across scene loads from its start on; a scene loaded twice leaves two copies.</summary>
public sealed class KeepAcrossScenes : Component
{
    protected override void Start() => Node.KeepAcrossScenes();
}
