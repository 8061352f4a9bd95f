using System.Numerics;
using Vantrel.Engine.Scenes;

namespace Vantrel.Game.Meta.Casino;

/// <summary>The bulbs round the wheel's rim: the lit half steps on by one bulb, faster while the wheel turns.</summary>
public sealed class WheelLights : Component
{
    /// <summary>Sixteen bulbs, so one step is a sixteenth of a turn.</summary>
    private const float StepDegrees = 22.5f;
    private const int IdleFrames = 12;
    private const int SpinningFrames = 3;

    public bool Spinning;

    private int _frames;
    private bool _odd;

    protected override void Update()
    {
        if (++_frames < (Spinning ? SpinningFrames : IdleFrames))
            return;
        _frames = 0;
        _odd = !_odd;
        // The layer sits in the wheel's frame: it turns with it and steps within it.
        Node.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _odd ? -StepDegrees * MathF.PI / 180f : 0f);
    }
}
