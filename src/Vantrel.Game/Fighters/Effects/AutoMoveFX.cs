using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Fighters.Effects;

/// <summary>Drifts its effect along <see cref="moveDirection"/> at <see cref="speed"/> units a second.</summary>
public sealed class AutoMoveFX : Component
{
    public Vector3 moveDirection;
    public float speed;
    public Node? m_trans;

    protected override void Start() => m_trans = Node;

    protected override void Update()
    {
        if (m_trans != null)
            m_trans.Position += moveDirection * speed * Time.DeltaTime;
    }
}
