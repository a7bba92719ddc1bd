namespace Pairfall.Engine.Raylib.Hosting;

/// <summary>Frame times of a run, for the summary line at its end (median and 99th percentile).</summary>
public sealed class FrameTimes
{
    private double[] _samples = new double[4096];

    public int Count { get; private set; }

    public void Add(double milliseconds)
    {
        if (Count == _samples.Length) Array.Resize(ref _samples, _samples.Length * 2);
        _samples[Count++] = milliseconds;
    }

    /// <summary>The value below which that fraction of the samples lie (nearest rank); 0 with no samples.</summary>
    public double Percentile(double fraction)
    {
        if (Count == 0) return 0;
        var sorted = _samples.AsSpan(0, Count).ToArray();
        Array.Sort(sorted);
        int rank = (int)Math.Ceiling(Math.Clamp(fraction, 0, 1) * Count) - 1;
        return sorted[Math.Clamp(rank, 0, Count - 1)];
    }

    public double Median => Percentile(0.5);

    public double P99 => Percentile(0.99);
}
