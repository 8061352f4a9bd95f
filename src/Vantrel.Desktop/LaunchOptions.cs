using System.Globalization;

namespace Vantrel.Desktop;

/// <summary>What the command line asks for: <c>--frames N</c> to quit after N steps, <c>--screenshot PATH</c>.</summary>
public sealed record LaunchOptions
{
    public const string Usage = "usage: Vantrel [--frames N] [--screenshot PATH]";

    /// <summary>Quit after this many steps; null to run until the window is closed.</summary>
    public long? Frames { get; init; }

    /// <summary>Where to save the last frame as a PNG at exit.</summary>
    public string? Screenshot { get; init; }

    /// <summary>The options, or null with a reason when the command line makes no sense.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, out string problem)
    {
        var options = new LaunchOptions();
        problem = "";
        for (int i = 0; i < args.Count; i++)
        {
            string? value = i + 1 < args.Count ? args[i + 1] : null;
            switch (args[i])
            {
                case "--frames" when long.TryParse(value, CultureInfo.InvariantCulture, out long frames) && frames > 0:
                    options = options with { Frames = frames };
                    i++;
                    break;
                case "--screenshot" when !string.IsNullOrWhiteSpace(value):
                    options = options with { Screenshot = value };
                    i++;
                    break;
                default:
                    problem = $"\"{args[i]}\" is not understood here. {Usage}";
                    return null;
            }
        }
        return options;
    }
}
