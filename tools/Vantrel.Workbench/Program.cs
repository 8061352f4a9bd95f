namespace Vantrel.Workbench;

/// <summary>Developer tools that play the real game through the test driver.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
            return Usage();
        return args[0] switch
        {
            "shots" => ShotsCommand.Run(args[1..]),
            "bench" => Bench.BenchCommand.Run(args[1..]),
            Bench.LaunchProbe.Command => Bench.LaunchProbe.Child(),
            "balance" => Balance.BalanceCommand.Run(args[1..]),
            _ => Usage(),
        };
    }

    private static int Usage()
    {
        Console.Error.WriteLine(
            "usage: dotnet run --project tools/Vantrel.Workbench -c Release -- shots DIR [FILTER] [--size WxH] | "
                + Bench.BenchCommand.Usage
                + " | balance [--fights N]"
        );
        return 2;
    }
}
