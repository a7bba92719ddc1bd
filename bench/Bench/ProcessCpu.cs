using System.Diagnostics;
using System.Globalization;

namespace Pairfall.Bench;

/// <summary>
/// The whole process's CPU time, over every thread (the rasteriser's, the physics workers', the presenter's),
/// between two marks; on Linux also per kind of thread, read from /proc/self/task.
/// </summary>
public sealed class ProcessCpu
{
    private readonly TimeSpan _total;
    private readonly Dictionary<string, double> _threads;

    private ProcessCpu(TimeSpan total, Dictionary<string, double> threads)
    {
        _total = total;
        _threads = threads;
    }

    public static ProcessCpu Mark()
    {
        using var process = Process.GetCurrentProcess();
        return new ProcessCpu(process.TotalProcessorTime, ThreadTimes());
    }

    /// <summary>CPU milliseconds spent by the whole process since this mark.</summary>
    public double MillisecondsSince(ProcessCpu earlier) => (_total - earlier._total).TotalMilliseconds;

    /// <summary>"kind:ms,kind:ms" per frame for each kind of thread that used at least 0.05 ms a frame, most first.</summary>
    public string PerFrameByThread(ProcessCpu earlier, int frames)
    {
        if (frames <= 0) return "";
        var spent = _threads.Select(t => (t.Key, Ms: (t.Value - earlier._threads.GetValueOrDefault(t.Key)) / frames))
            .Where(t => t.Ms >= 0.05).OrderByDescending(t => t.Ms);
        return string.Join(',', spent.Select(t => string.Create(CultureInfo.InvariantCulture, $"{t.Key}:{t.Ms:0.00}")));
    }

    // CPU milliseconds by thread name, numbered names (llvmpipe-3) counted together.
    private static Dictionary<string, double> ThreadTimes()
    {
        var times = new Dictionary<string, double>(StringComparer.Ordinal);
        if (!Directory.Exists("/proc/self/task")) return times;
        foreach (var task in Directory.EnumerateDirectories("/proc/self/task"))
        {
            try
            {
                string stat = File.ReadAllText(Path.Combine(task, "stat"));
                int open = stat.IndexOf('('), close = stat.LastIndexOf(')');
                string name = stat[(open + 1)..close].TrimEnd('0', '1', '2', '3', '4', '5', '6', '7', '8', '9').TrimEnd('-', ' ', '#');
                var fields = stat[(close + 2)..].Split(' ');
                // utime and stime, the 14th and 15th fields of the line, in clock ticks of 10 ms.
                double ms = (double.Parse(fields[11], CultureInfo.InvariantCulture) + double.Parse(fields[12], CultureInfo.InvariantCulture)) * 10;
                times[name] = times.GetValueOrDefault(name) + ms;
            }
            catch (Exception e) when (e is IOException or FormatException or IndexOutOfRangeException or ArgumentOutOfRangeException)
            {
                // A thread that ended while it was read.
            }
        }
        return times;
    }
}
