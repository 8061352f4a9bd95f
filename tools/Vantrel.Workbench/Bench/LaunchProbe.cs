using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Vantrel.Desktop;
using Vantrel.Engine;
using Vantrel.Game.Core.Boot;
using Vantrel.Game.Core.UI;
using Vantrel.Playtest;

namespace Vantrel.Workbench.Bench;

/// <summary>
/// Launches the game in a process of its own, as a player starts it, and reads from its log when the first picture
/// was shown and when the main menu was up, counted from the process's start.
/// </summary>
public static partial class LaunchProbe
{
    public const string Command = "launch-probe";

    public sealed record Times(double FirstPictureMs, double? MainMenuMs);

    /// <summary>A player who has played before: the opening match is won and the main menu is where a start ends.</summary>
    public static void StockFolder(string folder)
    {
        using var game = Playthrough.On(folder, GameScenes.Configure);
        game.Boot().UntilMainMenu();
        game.Step(30);
    }

    /// <summary>Starts the game on the folder and waits for it to quit by itself.</summary>
    public static Times Run(string folder)
    {
        string log = Path.Combine(folder, "vantrel.log");
        File.Delete(log);
        string self = Environment.ProcessPath!;
        var start = new ProcessStartInfo(self) { UseShellExecute = false, RedirectStandardError = true };
        if (Path.GetFileNameWithoutExtension(self) == "dotnet")
            start.ArgumentList.Add(Assembly.GetEntryAssembly()!.Location);
        start.ArgumentList.Add(Command);
        start.Environment["VANTREL_DATA_DIR"] = folder;
        using var process = Process.Start(start)!;
        string errors = process.StandardError.ReadToEnd();
        if (!process.WaitForExit(TimeSpan.FromMinutes(2)))
        {
            process.Kill();
            throw new InvalidOperationException("the launched game did not quit by itself");
        }
        string text = File.Exists(log) ? File.ReadAllText(log) : "";
        var first = FirstPicture().Match(text);
        if (!first.Success)
            throw new InvalidOperationException($"the launched game showed no picture: {errors.Trim()}");
        var menu = MainMenuUp().Match(text);
        return new Times(Number(first), menu.Success ? Number(menu) : null);
    }

    private static double Number(Match match) => double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);

    /// <summary>The launched side: the game as the window runs it, quitting soon after the main menu is up.</summary>
    public static int Child() =>
        Vantrel.Desktop.Program.Run(["--frames", "600"], app => app.AddSystem(FramePhase.Tweens, new MainMenuWatch()));

    /// <summary>Notes in the log when the main menu is on top with its curtain gone, then quits half a second later.</summary>
    private sealed class MainMenuWatch : IFrameSystem
    {
        private int _sinceUp = -1;

        public void Tick(App app)
        {
            if (_sinceUp >= 0)
            {
                if (++_sinceUp == 15)
                    app.RequestQuit();
                return;
            }
            if (
                GlobalGUI.IsInstanceValid()
                && CanvasManager.GetTopMenu(eUILayer.Menu)?.UIIdentifier == "MainMenu"
                && !GlobalGUI.I.loadMainMenu.Node.ActiveSelf
            )
            {
                app.Log.Info($"Main menu up {LaunchClock.MillisSinceLaunch()} ms after launch.");
                _sinceUp = 0;
            }
        }
    }

    [GeneratedRegex(@"First picture (\d+) ms after launch")]
    private static partial Regex FirstPicture();

    [GeneratedRegex(@"Main menu up (\d+) ms after launch")]
    private static partial Regex MainMenuUp();
}
