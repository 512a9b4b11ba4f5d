namespace Mellowpop.Workshop.Bench;

internal static class Figures
{
    public static void Print(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value:0.##}"));

    /// <summary>What a figure was made from, kept apart from the figures.</summary>
    public static void Explain(string detail) => Console.Error.WriteLine($"  {detail}");

    extension(List<double> samples)
    {
        public double Median => samples.Percentile(50);

        public double Percentile(int percent) => samples.Order().ElementAt((samples.Count - 1) * percent / 100);
    }
}
