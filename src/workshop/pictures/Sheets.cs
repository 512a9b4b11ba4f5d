using System.Globalization;

namespace Mellowpop.Workshop.Pictures;

/// <summary>The contact sheets that <c>shot --sheet</c> knows.</summary>
internal static class Sheets
{
    private const float GreatestEnlargement = 2;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static IReadOnlyDictionary<string, Func<ShotRequest, ContactSheet>> All { get; } =
        new Dictionary<string, Func<ShotRequest, ContactSheet>>
        {
            ["art"] = Art,
            ["windows"] = WindowShot.Sheet,
            ["templates"] = request => Templates(request, _ => true),
            ["items"] = Items,
            ["effects"] = request => Templates(request, name => name.StartsWith("ef_"), mustShow: true),
            ["levels"] = LevelShot.Sheet,
            ["sounds"] = Spectrogram.Sheet,
        };

    /// <summary>A cell for each of the templates at each of the moments asked for.</summary>
    /// <param name="mustShow">Whether a template that shows nothing is a failure, and not just an empty cell.</param>
    public static ContactSheet Of(ShotRequest request, IEnumerable<string> templates, bool mustShow = false)
    {
        var asked = request.Seconds;
        var sheet = new ContactSheet(request.Cell, request.Cell) { Run = asked.Length };
        foreach (var name in templates)
        {
            var shot = new TemplateShot(request, name);
            foreach (var (moment, wanted) in shot.Moments.Zip(asked))
            {
                var part = shot.Variant is { } variant ? $" {variant}" : "";
                var shown = asked.Length > 1 || moment != wanted ? $" {moment.ToString("0.##", Invariant)}s" : "";
                sheet.Add($"{name}{part}{shown}", () => mustShow && !shot.ShowsAnything
                    ? throw new ContentException($"Nothing of it shows by {moment + TemplateShot.LongestDelay} s.")
                    : shot.Cell(moment));
            }
        }

        return sheet;
    }

    /// <param name="mustShow">For effects: the board plays each to be seen, so one that never shows is wrong.</param>
    private static ContactSheet Templates(ShotRequest request, Func<string, bool> belongs, bool mustShow = false)
    {
        request.Bench.Start();
        return Of(request, request.Choose(Template.Names.Where(belongs)), mustShow);
    }

    /// <summary>Leaves out listeners, and the joined shapes that only a board can draw: levels show those.</summary>
    private static ContactSheet Items(ShotRequest request)
    {
        request.Bench.Start();
        var items = Enum.GetValues<EliminateItemType>().Select(kind => EliminateConstant.GetItemAssetName(kind, false));
        var names = request.Choose(Template.Names.Intersect(items));
        return Of(request, names.Where(name => new TemplateShot(request, name).ShowsAnything));
    }

    private static ContactSheet Art(ShotRequest request)
    {
        using var host = request.Bench.Start();
        var sheet = new ContactSheet(request.Cell, request.Cell);
        foreach (var name in request.Choose(Picture.Names))
        {
            sheet.Add(name, () =>
            {
                var picture = Assets.Get<Picture>(name);
                var scale = MathF.Min(GreatestEnlargement, request.Cell / MathF.Max(picture.Size.X, picture.Size.Y));
                var size = Vector2.Max(Vector2.One, picture.Size * scale);
                return picture.Rasterise((int)size.X, (int)size.Y);
            });
        }

        return sheet;
    }
}
