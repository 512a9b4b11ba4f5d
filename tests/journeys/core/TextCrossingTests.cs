using Mellowpop.Engine.Content;
using Mellowpop.Workshop.Windows;

namespace Mellowpop.Journeys.Tests.Core;

/// <summary>A heading on a card, beside the bar, the button or the badge that shares the card with it.</summary>
public sealed class TextCrossingTests
{
    private const string Bar = "{ UiRect: { at: [150, 34], size: [200, 32] }, Image: {}, children: { value: "
        + "{ UiRect: { anchor: Stretch }, Label: { text: 0/5000, size: 22 } } } }";

    private const string ShorterBar = "{ UiRect: { at: [157, 34], size: [186, 32] }, Image: {}, children: { value: "
        + "{ UiRect: { anchor: Stretch }, Label: { text: 0/5000, size: 22 } } } }";

    [Theory]
    // A long translation that fits its own room by shrinking, and still runs into the bar that begins inside it.
    [InlineData("Coin Bank", Bar, "")]
    [InlineData("Banque de pièces", Bar, "beside")]
    [InlineData("Banque de pièces", ShorterBar, "")]
    // A button is a neighbour whether or not it holds text.
    [InlineData("Banque de pièces", "{ UiRect: { at: [150, 34], size: [200, 72] }, Button: {} }", "beside")]
    [InlineData("Banque de pièces", "{ UiRect: { at: [150, 34], size: [200, 72] }, Image: {} }", "")]
    // A badge whose corner only reaches the line's space above its letters, and a plate that the text stands on.
    [InlineData("Banque de pièces", "{ UiRect: { at: [40, 65], size: [52, 52] }, Button: {} }", "")]
    [InlineData("Coin Bank", "{ UiRect: { at: [-50, 34], size: [240, 60] }, Button: {} }", "")]
    public void TextThatRunsIntoItsNeighbourIsFoundAndTextClearOfItOrStandingOnItIsNot(
        string title, string neighbour, string crossed)
    {
        using var host = new Host(new HostOptions());
        var canvas = new Node("canvas").Add<Canvas>().Node;
        Template.Parse($$"""
            UiRect: { size: [520, 124] }
            children:
              title: { UiRect: { at: [-50, 34], size: [220, 36] }, Label: { text: "{{title}}", size: 26, align: Left } }
              beside: {{neighbour}}
            """, "card").Create(canvas);
        host.Step();

        Assert.Equal(
            crossed.Length == 0 ? [] : [$"In fr, \"{title}\" runs into card/{crossed}."],
            TextCrossings.In(canvas, "fr").ToArray());
    }

    /// <summary>
    /// A ribbon of 400 whose tails are 50 and whose title stays within its band, beside a close button: only the tail
    /// may pass under the button, and a hidden button counts when it is the one that the ribbon keeps clear of.
    /// </summary>
    [Theory]
    [InlineData(236, true, "~", "")]
    [InlineData(192, true, "~", "")]
    [InlineData(170, true, "~", "close")]
    [InlineData(170, false, "../close", "close")]
    [InlineData(170, false, "~", "")]
    public void ARibbonsBandUnderACloseButtonIsFoundAndItsTailsAreNot(
        int closeAt, bool shown, string clear, string crossed)
    {
        using var host = new Host(new HostOptions());
        var canvas = new Node("canvas").Add<Canvas>().Node;
        Template.Parse($$"""
            UiRect: { size: [720, 300] }
            children:
              ribbon:
                UiRect: { anchor: Top, size: [400, 116] }
                WidensForText: { text: title, most: 400, tails: 50, clear: {{clear}} }
                children:
                  title: { UiRect: { margin: [72, 8, 72, 32] }, Label: { text: Bonus, size: 48, wrap: false } }
              close:
                UiRect: { anchor: Top, at: [{{closeAt}}, 0], size: [84, 88] }
                Button: {}
                active: {{(shown ? "true" : "false")}}
            """, "panel").Create(canvas);
        host.Step();

        Assert.Equal(
            crossed.Length == 0 ? [] : [$"In fr, the title \"Bonus\" runs under panel/{crossed}."],
            TextCrossings.In(canvas, "fr").ToArray());
    }
}
