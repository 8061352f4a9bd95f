/*
 * Copies the frame rate from the FPSCounter on its own node to a label each update, picking from
 * texts built once.
 */
using Vantrel.Engine.Scenes;
using Vantrel.Engine.UI;

namespace Vantrel.Game.Core.Debug;

/// <summary>Shows its counter's frame rate as two digits, without making a new string each frame.</summary>
public sealed class FPSDisplay : Component
{
    /// <summary>
    /// The position equals the number, so entry 7 is "07".
    /// </summary>
    private static readonly string[] stringsFrom00To99 = Enumerable
        .Range(0, 100)
        .Select(i => i.ToString("00"))
        .ToArray();
    private static readonly string[] labels = stringsFrom00To99
        .Select(digits => string.Format("FPS: {0}", digits))
        .ToArray();

    public Text? fpsLabel { get; set; }

    public FPSCounter? fpsCounter { get; private set; }

    protected override void Awake() => fpsCounter = GetComponent<FPSCounter>();

    protected override void Update()
    {
        // Clamping keeps the index inside the table: 144 shows as 99, as does the int.MaxValue
        // reported for a zero-length frame.
        if (fpsLabel != null && fpsCounter != null)
            fpsLabel.Content = labels[Math.Clamp(fpsCounter.FPS, 0, 99)];
    }
}
