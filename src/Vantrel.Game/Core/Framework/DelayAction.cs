using Vantrel.Engine;

namespace KorrinFramework;

/// <summary>A delay in frames, drawn anew at each read from [minFrame, maxFrame).</summary>
[Serializable]
public sealed class DelayAction
{
    public int minFrame;
    public int maxFrame;

    public int delay => App.Current.Random.Range(minFrame, maxFrame);
}
