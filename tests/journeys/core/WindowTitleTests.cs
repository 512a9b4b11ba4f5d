using Mellowpop.Engine.Maths;
using Mellowpop.Workshop.Windows;

namespace Mellowpop.Journeys.Tests.Core;

/// <summary>
/// Every window's title on its ribbon: between the ribbon's ends and clear of the close button, at its full size
/// unless the ribbon has no more room to give it, and the ribbon whole on the screen.
/// </summary>
public sealed class WindowTitleTests
{
    /// <summary>The ribbon's tails, up to where its band begins, from either side of its picture.</summary>
    private const float Tails = 52;

    /// <summary>The least share of its size that the window check allows a title.</summary>
    private const float LeastShare = 5f / 6;

    // Every window is started once for each language, which takes long enough that each language is a case of its own,
    // free to run beside the others.
    [Theory]
    [InlineData("en")]
    [InlineData("de")]
    [InlineData("ru")]
    [InlineData("ja")]
    public void EveryTitleStandsOnItsRibbonOnTheScreenClearOfTheCloseButtonInFourLanguages(string language)
    {
        List<string> faults = [];
        foreach (var sample in WindowSample.All)
        {
            faults.AddRange(sample.Show(new HostOptions(), language, draws: false, seconds: null, _ =>
                Scene.Roots.SelectMany(root => root.GetAllInChildren<WidensForText>())
                    .Where(ribbon => ribbon.Text is { Text.Length: > 0 } title && title.Node.ActiveInTree)
                    .SelectMany(ribbon => Faults(ribbon))
                    .Select(fault => $"{sample.Name} in {language}: {fault}")
                    .ToList()));
        }

        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }

    private static IEnumerable<string> Faults(WidensForText ribbon)
    {
        var title = ribbon.Text!;
        var (band, line) = (Bounds.InWorld(ribbon.Node), Bounds.InWorld(title.Node));

        // The letters stand in the middle of their line, and their outline a tenth of their size beyond.
        float half = title.Layout.Size.X / 2 + (title.OutlineWidth ?? title.Layout.FontSize / 10);
        var (left, right) = (line.X + line.Width / 2 - half, line.X + line.Width / 2 + half);
        var text = $"\"{title.Text}\" at {title.Layout.FontSize} of {title.Size}";
        if (left < band.X + Tails || right > band.Right - Tails)
        {
            yield return $"{text} reaches the tails of its ribbon ({left:0.#} to {right:0.#} on {band})";
        }

        // A ribbon wholly beside the screen is on a page next door.
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        if (Bounds.Overlap(band, screen)
            && (band.X < 0 || band.Y < 0 || band.Right > screen.Right || band.Top > screen.Top))
        {
            yield return $"{text} stands on a ribbon {band} that the screen cuts";
        }

        // A close button that is hidden may show later, over the same place.
        Rect? button = ribbon.Node.Find("../close") is { } close
            && Bounds.InWorld(close) is var room && room.Y < line.Top && line.Y < room.Top
            ? room
            : null;
        float? clearance = button is { } beside ? Math.Max(beside.X - right, left - beside.Right) : null;
        if (clearance <= 0)
        {
            yield return $"{text} runs {-clearance:0.#} into the close button";
        }

        // A ribbon that stops short of the close button leaves its plate within about the gap that it keeps; the
        // letters on it may stop short by a step of their size.
        var plate = Bounds.InWorld(ribbon.Node, ribbon.Band);
        float? plateClearance = button is { } end ? Math.Max(end.X - plate.Right, plate.X - end.Right) : null;
        bool roomLeft = band.Width < ribbon.Most - 1 && plateClearance is null or > 2 * WidensForText.ClearGap;
        if (title.Layout.FontSize < title.Size * LeastShare || (title.Layout.FontSize < title.Size && roomLeft))
        {
            yield return $"{text} shrinks on a ribbon {band.Width:0} wide of {ribbon.Most}";
        }
    }
}
