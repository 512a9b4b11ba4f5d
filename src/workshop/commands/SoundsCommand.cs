/*
 * Renders the chosen sounds to WAV files and prints a table of their length and loudness. Run
 * starts the workbench, picks names by prefix, and then plays each clip into a list of samples,
 * which feeds both the file and the measurements. The mixer must be told that it has an output
 * before the first clip is fetched.
 */
using System.Globalization;
using Mellowpop.Workshop.Sounds;

namespace Mellowpop.Workshop.Commands;

internal sealed class SoundsCommand : Command
{
    private readonly Argument<string> folder = new("DIR");

    private readonly Option<string[]> only = new("--only")
    {
        HelpName = "PREFIX",
        Description = "Writes only the sounds whose names start with one of these",
        AllowMultipleArgumentsPerToken = true,
    };

    public SoundsCommand()
        : base(
            "sounds",
            "Writes each sound and piece of music as the game plays it, once through, to DIR/NAME.wav, and lists the "
                + "peak, the loudness over the whole (RMS) and as the ear hears it (LUFS, of 0.4 s or more) of each.")
    {
        Add(folder);
        Add(only);
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        using var host = new Workbench(given).Start();
        string[] prefixes = given.GetValue(only) ?? [];
        // The match is by ordinal and so minds upper and lower case; without prefixes each name is
        // kept.
        var names = SoundClip.Names
            .Where(name => prefixes is [] || prefixes.Any(prefix => name.StartsWith(prefix, StringComparison.Ordinal)))
            .Order(StringComparer.Ordinal)
            .ToList();
        if (names is [])
        {
            Console.Error.WriteLine("No sound has a name that starts so.");
            return 1;
        }

        // Created only once some name has matched, so a mistyped prefix leaves no empty folder
        // behind.
        string into = Directory.CreateDirectory(given.GetValue(folder)!).FullName;

        // Like a device, the workshop says that it will take the samples, so that the clips read their notes now.
        AudioMixer.Current.HasOutput = true;
        Console.WriteLine($"{"sound",-32} {"seconds",8} {"peak dB",8} {"RMS dB",8} {"LUFS",8}");
        foreach (var name in names)
        {
            var clip = Assets.Get<SoundClip>(name);
            // The length in seconds only sets the initial capacity, to spare the list from
            // growing. How many samples there are is up to PlayThrough.
            List<float> samples = new(clip.Length is var seconds ? (int)(seconds * AudioMixer.SampleRate) + 1 : 0);
            clip.PlayThrough(run =>
            {
                foreach (var sample in run)
                {
                    samples.Add((float)sample);
                }
            });
            WaveFile.Write(Path.Combine(into, name + ".wav"), samples);
            var meter = Loudness.Of(samples.ToArray());
            // The root of the mean square, summed in double. Samples that all lie at 0.5 or -0.5
            // give 0.5, about -6.0 dB. Average throws on an empty list, so a clip has to yield at
            // least one sample.
            double rms = Math.Sqrt(samples.Average(sample => (double)sample * sample));
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"{name,-32} {samples.Count / (float)AudioMixer.SampleRate,8:0.00} {Decibels(meter.Peak),8:0.0} "
                    + $"{Decibels(rms),8:0.0} {(meter.Integrated > Loudness.Silent ? $"{meter.Integrated:0.0}" : "-"),8}"));
        }

        Console.WriteLine($"Wrote {names.Count} sounds to {into}.");
        return 0;
    }

    /// <summary>
    /// Full scale is 0 dB: 1 gives 0, 0.5 about -6.02 and 0.1 gives -20. Silence gives negative
    /// infinity.
    /// </summary>
    private static double Decibels(double amplitude) => amplitude > 0 ? 20 * Math.Log10(amplitude) : double.NegativeInfinity;
}
