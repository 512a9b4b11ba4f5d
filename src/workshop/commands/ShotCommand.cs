/*
 * Draws levels, windows, templates or whole sheets to PNG files. The validator lets a request
 * through only when it names exactly one subject, and the later code relies on that. Run packs the
 * options into a ShotRequest and then takes the first way that fits: numbered frames, one picture,
 * or a contact sheet of several. All of them write through Save.
 */
using SkiaSharp;

namespace Mellowpop.Workshop.Commands;

internal sealed class ShotCommand : Command
{
    /// <summary>
    /// The floor for --cell: a request for 5 pixels is raised to 16 in ReadRequest.
    /// </summary>
    private const int SmallestCell = 16;

    private readonly Argument<string> output = new("OUT.png");

    private readonly Option<string?> template = new("--template")
    {
        HelpName = "NAME",
        Description = "Draws a template",
    };

    private readonly Option<string?> window = new("--window")
    {
        HelpName = "NAME",
        Description = "Draws a window with sample data",
    };

    private readonly Option<string[]> language = new("--language")
    {
        HelpName = "CODE",
        Description = "The language of windows and levels, by its column of the text table (en, de, ru, jp ...) or its "
            + "tag; several give a picture of each window",
        AllowMultipleArgumentsPerToken = true,
        DefaultValueFactory = _ => ["en"],
    };

    private readonly Option<string?> sheet = new("--sheet") { Description = "Draws a labelled contact sheet" };

    private readonly Option<int?> level = new("--level") { HelpName = "N", Description = "Draws a level in play" };

    private readonly Option<FileInfo?> levelFile = new("--level-file")
    {
        HelpName = "FILE",
        Description = "Draws a level in play from its source",
    };

    private readonly Option<string[]> moves = new("--moves")
    {
        HelpName = "MOVE",
        Description = "Plays first: swaps (b3-c3), taps (b3), a number of hinted moves. Seconds count from the last",
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<string[]> filter = new("--filter")
    {
        HelpName = "PREFIX",
        Description = "Keeps only the names on a sheet that start with one of these",
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<float[]> seconds = new("--seconds")
    {
        HelpName = "S",
        Description = "How long it runs first; several times give a picture of each",
        AllowMultipleArgumentsPerToken = true,
    };

    private readonly Option<int> frames = new("--frames")
    {
        HelpName = "COUNT",
        Description = "Draws a level's or a window sample's screen at so many steps of 1/60 s, each to its own file "
            + "(OUT-000.png and on): a level's from the first of --seconds, a window's from when its sample is done",
    };

    private readonly Option<string?> state = new("--state")
    {
        HelpName = "NAME",
        Description = "Plays this animator state or skeleton clip wherever the template has it",
    };

    private readonly Option<float?> view = new("--view")
    {
        HelpName = "UNITS",
        Description = "The width of the world that is shown; by default it fits the template",
    };

    private readonly Option<int> cell = new("--cell")
    {
        HelpName = "PIXELS",
        Description = "The size of a sheet's cells",
        DefaultValueFactory = _ => 160,
    };

    public ShotCommand()
        : base("shot", "Draws a picture without a display.")
    {
        sheet.AcceptOnlyFromAmong([.. Sheets.All.Keys]);
        // Codes outside this list are turned away while parsing, which is why TagOf can use First
        // and expect a match for a code that was typed in.
        language.AcceptOnlyFromAmong([.. LanguageCodes]);
        Add(output);
        Array.ForEach<Option>(
            [window, language, template, sheet, level, levelFile, moves, filter, seconds, frames, state, view, cell], Add);
        Validators.Add(given =>
        {
            // None of these options has a default value. One that had would get a result even when
            // absent, and would count as a subject in each request.
            Option[] subjects = [template, window, sheet, level, levelFile];
            // Both extremes fail here: no subject counts 0, and --level together with --sheet
            // counts 2.
            if (subjects.Count(subject => given.GetResult(subject) != null) != 1)
            {
                given.AddError("Say what to draw with one of --template, --window, --sheet, --level and --level-file.");
            }
        });
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        var request = ReadRequest(given);
        var path = given.GetRequiredValue(output);
        // Without --frames the value is 0, so zero and negative counts fall through to the still
        // pictures.
        if (given.GetValue(frames) is > 0 and var count)
        {
            return DrawFrames(given, request, path, count);
        }

        if (DrawWithoutSheet(given, request) is { } picture)
        {
            Save(picture, path);
            return 0;
        }

        // Level requests have returned by now, because DrawWithoutSheet answers them whatever the
        // number of seconds. What is left is a sheet, a window or a template, so when the first
        // two are absent the template must be there.
        var cells = given.GetValue(sheet) is { } kind ? Sheets.All[kind](request)
            : given.GetValue(window) is { } sample ? WindowShot.Sheet(request, [sample])
            : Sheets.Of(request, [given.GetValue(template)!]);
        Save(cells.Draw(), path);
        // The sheet is saved before its failures are listed, so a partly failed one can still be
        // looked at, although the exit code is 1.
        cells.Failures.ForEach(Console.Error.WriteLine);
        return cells.Failures.Count == 0 ? 0 : 1;
    }

    /// <summary>
    /// Brings the options into the form that the drawing code expects. The seconds are sorted, so 2
    /// and 0.5 become 0.5 and 2, and none at all becomes the single moment 0. Languages may come in
    /// as columns or tags but leave as tags.
    /// </summary>
    private ShotRequest ReadRequest(ParseResult given) => new(
        new Workbench(given),
        given.GetValue(filter) ?? [],
        given.GetValue(seconds) is [_, ..] times ? [.. times.Order()] : [0],
        given.GetValue(view),
        Math.Max(SmallestCell, given.GetValue(cell)),
        given.GetValue(state))
    {
        Languages = [.. given.GetRequiredValue(language).Select(TagOf)],
    };

    /// <summary>Null when the request is for several pictures, which need a sheet.</summary>
    private SKImage? DrawWithoutSheet(ParseResult given, ShotRequest request)
    {
        // Since only one subject is allowed, --level-file comes with no number and falls back to
        // level 1, while --level comes with a null source.
        if (given.GetValue(level) != null || given.GetValue(levelFile) != null)
        {
            var source = given.GetValue(levelFile) is { } file ? File.ReadAllText(file.FullName) : null;
            return LevelShot.Draw(request, given.GetValue(level) ?? 1, source, given.GetValue(moves) ?? []);
        }

        // The list pattern matches exactly one moment. A template at two moments fails it, has no
        // window either, and so ends in null below.
        if (given.GetValue(template) is { } name && request.Seconds is [var moment])
        {
            return new TemplateShot(request, name).Screen(moment);
        }

        // A window needs one language and one moment to be a single picture. With en and de, for
        // example, the answer is null and Run builds a sheet.
        return given.GetValue(window) is { } only && request is { Languages: [var tag], Seconds: [var time] }
            ? WindowShot.Draw(request, only, tag, time)
            : null;
    }

    private int DrawFrames(ParseResult given, ShotRequest request, string path, int count)
    {
        // The folder is kept and the extension dropped: out/a.png gives the stem out/a, and the
        // frames become out/a-000.png, out/a-001.png and so on.
        var stem = Path.Combine(Path.GetDirectoryName(path) ?? "", Path.GetFileNameWithoutExtension(path));
        var drawn = 0;
        // Called back for each frame; it disposes of the image once it is saved, so the caller
        // must not use the frame afterwards. The counter is shared between the calls and padded to
        // three digits, and a frame numbered 1000 simply takes four.
        void Take(SKImage frame)
        {
            using (frame)
            {
                Save(frame, $"{stem}-{drawn++:000}.png");
            }
        }

        if (given.GetValue(window) is { } sample)
        {
            // Only the first language is drawn, however many were given, since the file names have
            // no place for a language.
            WindowShot.Frames(request, sample, request.Languages[0], count, Take);
            return 0;
        }

        if (given.GetValue(level) is null && given.GetValue(levelFile) is null)
        {
            Console.Error.WriteLine("Frames are drawn of a level or a window: give --level, --level-file or --window.");
            return 1;
        }

        var source = given.GetValue(levelFile) is { } file ? File.ReadAllText(file.FullName) : null;
        LevelShot.Frames(request, given.GetValue(level) ?? 1, source, given.GetValue(moves) ?? [], count, Take);
        return 0;
    }

    /// <summary>
    /// Distinct drops the repeat when a language has the same text for its column and its tag.
    /// </summary>
    private static IEnumerable<string> LanguageCodes =>
        InterfaceLanguage.All.SelectMany(known => new[] { known.Column, known.Tag }).Distinct();

    private static string TagOf(string code) =>
        InterfaceLanguage.All.First(known => code == known.Column || code == known.Tag).Tag;

    private static void Save(SKImage image, string path)
    {
        // The path is made absolute first because a bare file name has an empty folder part, which
        // CreateDirectory rejects.
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using var png = image.Encode();
        File.WriteAllBytes(path, png.ToArray());
    }
}
