/*
 * Picks a workbench tool by the first argument, compared case-sensitively, and hands it the
 * arguments after it; whatever the tool returns becomes the process exit code.
 */
namespace Vantrel.Workbench;

/// <summary>Developer tools that play the real game through the test driver.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
            return Usage();
        // With a command alone, args[1..] is an empty array. The probe arm ignores further
        // arguments. A new command needs an arm here and a line in the Usage text.
        return args[0] switch
        {
            "shots" => ShotsCommand.Run(args[1..]),
            "bench" => Bench.BenchCommand.Run(args[1..]),
            Bench.LaunchProbe.Command => Bench.LaunchProbe.Child(),
            "balance" => Balance.BalanceCommand.Run(args[1..]),
            "soak" => Soak.SoakCommand.Run(args[1..]),
            "kills" => Kills.KillsCommand.Run(args[1..]),
            _ => Usage(),
        };
    }

    private static int Usage()
    {
        Console.Error.WriteLine(
            "usage: dotnet run --project tools/Vantrel.Workbench -c Release -- COMMAND\n"
                + "  shots DIR [FILTER] [--size WxH]\n"
                + "  "
                + Bench.BenchCommand.Usage
                + "\n"
                + "  balance [--fights N]\n"
                + "  soak --first-seed S --seeds N --minutes M [--jobs J]\n"
                + "  kills --game PATH --display :N [--runs R] [--seed S]"
        );
        return 2;
    }
}
