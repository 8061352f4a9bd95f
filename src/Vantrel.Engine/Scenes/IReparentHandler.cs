namespace Vantrel.Engine.Scenes;

/// <summary>
/// A component that must keep something of its own when its node moves to another parent (a canvas rectangle keeps
/// its anchored place). The node hands it the move to carry out.
/// </summary>
public interface IReparentHandler
{
    void Reparent(Action move);
}
