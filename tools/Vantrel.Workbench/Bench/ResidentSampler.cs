using System.Diagnostics;
using Vantrel.Desktop;
using Vantrel.Engine.Graphics;

namespace Vantrel.Workbench.Bench;

/// <summary>
/// Samples the process's resident size every few milliseconds on a thread of its own, with what it is made of at
/// that moment (pictures painted and not yet let go, the renderer's textures, the managed heap), under the label of
/// what the play is doing. Keeps each label's highest sample, and writes every sample to a file if asked.
/// </summary>
public sealed class ResidentSampler : IDisposable
{
    private const int PeriodMs = 2;
    private readonly DesktopHost? _host;
    private readonly Thread _thread;
    private readonly StreamWriter? _all;
    private readonly Dictionary<string, Sample> _highest = [];
    private readonly Lock _gate = new();
    private volatile string _label = "start";
    private volatile bool _stop;

    public readonly record struct Sample(double ResidentMb, double PixelBlocksMb, double RendererMb, double HeapMb);

    public ResidentSampler(DesktopHost? host, string? allSamplesPath = null)
    {
        _host = host;
        if (allSamplesPath != null)
            _all = new StreamWriter(allSamplesPath);
        _thread = new Thread(Run) { IsBackground = true, Name = "resident sampler" };
        _thread.Start();
    }

    public string Label
    {
        get => _label;
        set => _label = value;
    }

    /// <summary>Each label's sample with the highest resident size.</summary>
    public Dictionary<string, Sample> Highest()
    {
        lock (_gate)
            return new(_highest);
    }

    private void Run()
    {
        long pageBytes = Environment.SystemPageSize;
        var clock = Stopwatch.StartNew();
        while (!_stop)
        {
            var sample = new Sample(
                MemoryRound.Mb(Resident(pageBytes)),
                MemoryRound.Mb(PixelBlock.LiveBytes),
                MemoryRound.Mb(_host?.TextureBytes ?? 0),
                MemoryRound.Mb(GC.GetTotalMemory(false))
            );
            string label = _label;
            lock (_gate)
            {
                if (!_highest.TryGetValue(label, out var high) || sample.ResidentMb > high.ResidentMb)
                    _highest[label] = sample;
            }
            _all?.WriteLine(
                $"{clock.ElapsedMilliseconds} {label} {sample.ResidentMb} {sample.PixelBlocksMb} {sample.RendererMb} {sample.HeapMb}"
            );
            Thread.Sleep(PeriodMs);
        }
    }

    /// <summary>Resident bytes now, from the kernel's page counts where there are any; else the working set.</summary>
    private static long Resident(long pageBytes)
    {
        try
        {
            string[] fields = File.ReadAllText("/proc/self/statm").Split(' ');
            return long.Parse(fields[1]) * pageBytes;
        }
        catch (IOException)
        {
            return Environment.WorkingSet;
        }
    }

    public void Dispose()
    {
        _stop = true;
        _thread.Join();
        _all?.Dispose();
    }
}
