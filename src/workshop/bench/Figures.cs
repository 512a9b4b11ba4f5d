namespace Mellowpop.Workshop.Bench;

/// <summary>
/// A figure a line: its name and value first, then what it is set against, how far its repeats spread and the limit
/// that it must keep (see <see cref="Limits"/>). Details go to the errors.
/// </summary>
internal static class Figures
{
    public static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}") + Limits.Check(name, value));

    /// <summary>A figure beside the floor's of the same run, with the lowest and highest of its repeats.</summary>
    public static void Print(string name, List<double> repeats, string floorName, double floor) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {repeats.Median:0.##} {floorName} {floor:0.##} ")
            + Spread(name, repeats));

    /// <summary>
    /// A figure of a whole run beside what it is set against, with the lowest and highest of the run's stretches, whose
    /// contents differ: the limit holds the whole run's figure.
    /// </summary>
    public static void Print(string name, double whole, List<double> stretches, string againstName, double against) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {whole:0.##} {againstName} {against:0.###} ")
            + FormattableString.Invariant($"stretches {stretches.Min():0.##}-{stretches.Max():0.##} over {stretches.Count}")
            + Limits.Check(name, whole));

    /// <summary>A figure that has no floor, with the lowest and highest of its repeats.</summary>
    public static void Print(string name, List<double> repeats) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {repeats.Median:0.##} ") + Spread(name, repeats));

    /// <summary>What a figure was made from, kept apart from the figures.</summary>
    public static void Explain(string detail) => Console.Error.WriteLine($"  {detail}");

    private static string Spread(string name, List<double> repeats) =>
        FormattableString.Invariant($"spread {repeats.Min():0.##}-{repeats.Max():0.##} over {repeats.Count}")
        + Limits.Check(name, repeats.Median);

    extension(List<double> samples)
    {
        public double Median => samples.Percentile(50);

        public double Percentile(int percent) => samples.Order().ElementAt((samples.Count - 1) * percent / 100);
    }
}
