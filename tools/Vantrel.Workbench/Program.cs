namespace Vantrel.Workbench;

public static class Program
{
    public static int Main(string[] args)
    {
        Console.Error.WriteLine("usage: workbench shots DIR [FILTER]");
        return 2;
    }
}
