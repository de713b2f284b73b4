namespace Ravelin.Bench;

/// <summary>Order statistics of a set of measurements (nearest rank).</summary>
public static class Percentiles
{
    public static double Median(IEnumerable<double> samples) => Of(samples, 0.5);

    /// <summary>The smallest sample with at least <paramref name="share"/> of all samples at or below it.</summary>
    public static double Of(IEnumerable<double> samples, double share)
    {
        double[] sorted = samples.Order().ToArray();
        if (sorted.Length == 0) throw new ArgumentException("no samples", nameof(samples));
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
