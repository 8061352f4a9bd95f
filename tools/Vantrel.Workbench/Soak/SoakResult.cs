namespace Vantrel.Workbench.Soak;

public enum FindingKind
{
    Error,
    Stall,
    Invariant,
}

/// <summary>One fault the soak saw: where (seed, game time) and the last things the player did before it.</summary>
public sealed record Finding(FindingKind Kind, ulong Seed, double GameSeconds, string What, IReadOnlyList<string> Trace)
{
    public string Describe()
    {
        var text = new System.Text.StringBuilder();
        text.Append(
            $"soak: {Kind.ToString().ToLowerInvariant()} seed {Seed} at {GameSeconds:0.0} s of game time: {What}"
        );
        foreach (var step in Trace)
            text.Append("\n    ").Append(step);
        text.Append($"\n    replay: soak --first-seed {Seed} --seeds 1 --minutes <the same>");
        return text.ToString();
    }
}

/// <summary>What one seed's play came to.</summary>
public sealed class SoakResult
{
    public long Frames;
    public int Battles;
    public int Restarts;
    public int LevelChecks;
    public string Profile = "";
    public readonly HashSet<string> ScreensSeen = [];
    public readonly HashSet<string> AllScreens = [];
    public readonly HashSet<string> ModesPlayed = [];
    public readonly List<Finding> Findings = [];
}
