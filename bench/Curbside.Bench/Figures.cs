/*
 * Formats figures in the invariant culture, so scripts read a decimal point everywhere, and picks
 * percentiles from samples.
 */
using System.Globalization;

namespace Curbside.Bench;

/// <summary>Prints benchmark figures as "name: value unit" and summarises samples.</summary>
public static class Figures
{
    public static void Print(string name, double value, string unit) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name}: {value:0.##} {unit}"));

    /// <summary>
    /// Nearest rank without interpolation: ten samples at 0.5 give index 4, the fifth smallest.
    /// </summary>
    public static double Percentile(List<double> samples, double p)
    {
        var sorted = samples.OrderBy(x => x).ToList();
        if (sorted.Count == 0) return 0;
        int i = (int)Math.Clamp(Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1);
        return sorted[i];
    }
}
