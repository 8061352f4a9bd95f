namespace Vantrel.Workbench.Balance;

/// <summary>What a person has taken in of the fight: the picture of a quarter of a second ago (the first one until then).</summary>
public sealed class LateEyes(int framesLate)
{
    private readonly Queue<FightView> _pictures = new();

    public LateEyes()
        : this(HumanTiming.ReactionFrames) { }

    /// <summary>Takes in this frame's picture and answers the one that is seen now.</summary>
    public FightView See(FightView now)
    {
        _pictures.Enqueue(now);
        while (_pictures.Count > framesLate + 1)
            _pictures.Dequeue();
        return _pictures.Peek();
    }
}
