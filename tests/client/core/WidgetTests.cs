/*
 * Drives the client's widgets the way a player would, with presses, moves, clicks and passing
 * frames on a host made for each test, and then reads the state they settle in. Two helpers serve
 * several of the tests: Stretched builds nodes that fill their parent, and Png makes pictures of a
 * chosen width. The head loader talks to the nested Web handler instead of a network, which also
 * counts its requests.
 */
using System.Net;
using System.Numerics;
using Mellowpop.Engine.Drawing;
using SkiaSharp;

namespace Mellowpop.Client.Tests.Core;

public sealed class WidgetTests : IDisposable
{
    private readonly Host host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// 300 in steps of 10 is neither far nor fast enough to turn the page; 420 is far enough, and
    /// 90 in steps of 30 is fast enough. From page 5 even 420 leads nowhere, as the last of the
    /// seven panels is a margin.
    /// </summary>
    [Theory]
    [InlineData(3, 300, 10, 3)]
    [InlineData(3, 420, 10, 4)]
    [InlineData(3, -90, 30, 2)]
    [InlineData(5, 420, 10, 5)]
    public void ALongOrFastDragTurnsOnePageButNeverToAMargin(int from, int left, int step, int to)
    {
        var screen = new Node("screen");
        screen.Add<Canvas>();
        var pages = Stretched(screen).Node.Add<ScrollRectBase>();
        pages.Content = Stretched(pages.Node);
        var panels = Enumerable.Range(0, 7).Select(_ => Stretched(pages.Content.Node)).ToList();
        pages.SetPageGrid(pages.Content.Node, panels.Count);
        pages.SetPage(from, animate: false);

        var pointer = new Vector2(600, 600);
        host.Press(pointer);
        for (int moved = 0; moved < Math.Abs(left); moved += step)
        {
            // One step is one move, so the step sets the speed. A positive left takes the pointer
            // leftwards, towards the next page.
            host.MoveTo(pointer -= new Vector2(step * Math.Sign(left), 0));
        }

        host.Release();
        host.Run(1);
        Assert.Equal(to, pages.currentPage);
        // The page number alone could be right with the panel still under way, so its centre has
        // to have come to rest in the middle of the screen.
        Assert.Equal(360, panels[to].Node.ScreenCentre().X, tolerance: 0.01);
    }

    [Fact]
    public void AnAtlasFillsColumnByColumnAndPacksANameOnce()
    {
        var atlas = new DynamicAtlas(512, 1024);
        // Name 0 comes twice, but must take up only one place.
        foreach (int name in Enumerable.Range(0, 10).Prepend(0))
        {
            atlas.SetTexture(Picture.Decode($"{name}", Png(100)), null);
        }

        // Places are 104 apart for pictures of 100. The ninth starts at 832 and ends at 932; a
        // tenth below it would end at 1036, past the height of 1024, so it opens the next column.
        Assert.Equal(
            [.. Enumerable.Range(0, 9).Select(row => (0f, row * 104f)), (104f, 0f)],
            atlas.Packed.Values.Select(packed => (packed.rect.X, packed.rect.Y)));
        // This picture is 600 wide and only 100 high: it is the width of 512 that it does not fit,
        // and the callback gets null.
        atlas.SetTexture(Picture.Decode("too big", Png(600)), Assert.Null);
    }

    /// <summary>
    /// Each refusal has its own cause: a width of 3000, bytes that are no picture, a body of two
    /// megabytes around a picture of good width, and an address that is not on the web.
    /// </summary>
    [Theory]
    [InlineData("https://heads.example/64", true)]
    [InlineData("https://heads.example/3000", false)]
    [InlineData("https://heads.example/junk", false)]
    [InlineData("https://heads.example/padded/64", false)]
    [InlineData("file:///64", false)]
    public void AHeadIsFetchedOnceAndOnlyASanePictureFromTheWebIsTaken(string address, bool isTaken)
    {
        var web = new Web();
        using var heads = new LoadHeadUtil(web);
        List<Picture?> answers = [];
        // Both requests are made in one go, before an answer can arrive, so the second has to join
        // the first.
        host.Invoke(() =>
        {
            heads.LoadHeadSprite(address, null, (picture, _) => answers.Add(picture));
            heads.LoadHeadSprite(address, null, (picture, _) => answers.Add(picture));
        });

        Assert.True(host.RunUntil(() => answers.Count == 2));
        // A refused head is answered with the default picture, so each caller still gets its
        // answer.
        Assert.All(answers, picture => Assert.Equal(isTaken, picture != heads.DefaultHeadSprite));
        Assert.Equal(address.StartsWith("https", StringComparison.Ordinal) ? 1 : 0, web.Requests);
    }

    /// <summary>
    /// 0.375 lies exactly between the stops 0.25 and 0.5 and goes to the lower; a thousandth more
    /// goes up.
    /// </summary>
    [Theory]
    [InlineData(0.375f, 0.25f)]
    [InlineData(0.376f, 0.5f)]
    [InlineData(0.9f, 1)]
    public void ASliderSettlesOnTheNearestStop(float released, float stop)
    {
        var control = new Node("slider").Add<SliderControl>();
        control.m_Scrollbar = control.Node.Add<Slider>();
        control.m_Scrollbar.Value = released;

        control.OnPointerUp();
        host.Run(1);

        Assert.Equal(stop, control.m_Scrollbar.Value);
    }

    [Fact]
    public void TenQuickTapsCountOnceAndAPauseBeginsANewRun()
    {
        var button = new Node("area").Add<ContinuousButton>();
        int fired = 0;
        button.ButtonContinuousClickEvent += () => fired++;
        // Waits of 0.4 seconds keep a run going, and the longer pause between rounds ends it, or
        // the two nines would add up to a hit. Of 19 taps the tenth fires and the other nine begin
        // a new count.
        foreach (var (taps, expected) in new[] { (9, 0), (9, 0), (19, 1) })
        {
            host.Run(0.6f);
            for (int tap = 0; tap < taps; tap++)
            {
                button.OnClickButtonEvent();
                host.Run(0.4f);
            }

            Assert.Equal(expected, fired);
        }
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void AnAccurateDiscKeepsItsCornersFromItsButton(bool isAccurate, int expected)
    {
        var screen = new Node("screen");
        screen.Add<Canvas>();
        var disc = new Node("disc", screen).Add<CircleImage>();
        (disc.UiRect.Size, disc.accurateRaycast) = (new Vector2(200), isAccurate);
        int clicks = 0;
        disc.Node.Add<Button>().Clicked += () => clicks++;

        // The disc has a radius of 100. This point is about 127 from its centre, inside the square
        // but outside the circle; the next one, at 90, is inside both.
        host.Click(disc.Node.ScreenCentre() + new Vector2(90, 90));
        host.Click(disc.Node.ScreenCentre() + new Vector2(90, 0));

        Assert.Equal(expected, clicks);
    }

    private static UiRect Stretched(Node parent)
    {
        var rect = UiRect.Of(new Node("part", parent));
        rect.FillParent();
        return rect;
    }

    private static byte[] Png(int side)
    {
        // The height stops at 100, so a very wide picture stays small in bytes.
        using var bitmap = new SKBitmap(side, Math.Min(side, 100));
        return bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray();
    }

    /// <summary>Answers with a picture as wide as the path says, which may be padded to two megabytes.</summary>
    private sealed class Web : HttpMessageHandler
    {
        public int Requests { get; private set; }

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            Requests++;
            // Segments keep the slash after a folder, hence "padded/", while the last one is the
            // bare width. A last segment that is no number gives three bytes that cannot be
            // decoded.
            byte[] body = int.TryParse(request.RequestUri!.Segments[^1], out int side) ? Png(side) : [1, 2, 3];
            Array.Resize(ref body, request.RequestUri.Segments.Contains("padded/") ? 2 << 20 : body.Length);
            return Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) });
        }
    }
}
