using Mellowpop.Engine.Content;
using Mellowpop.Engine.Scenes;
using SkiaSharp;

namespace Mellowpop.Engine.Tests.Drawing;

public sealed partial class RedrawTests
{
    /// <summary>
    /// A window's panel over rays that turn, glows and pictures resting on it and a square that moves to and fro over
    /// them, as a won window's figure plays: the pixels of the panel and what rests on it are kept where the square
    /// has been, and copied there rather than painted again. Each frame is the frame drawn whole, also when the glow changes
    /// and what was kept of it must be kept anew, or goes and comes back.
    /// </summary>
    [Fact]
    public void WhatRestsInFrontOfTurningRaysIsCopiedUnderWhatMovesOverItAsTheWholeFrameHasIt()
    {
        Create("Sprite: { picture: board/backgrounds/challenge, size: 12 }");
        var rays = Template.Parse("{ UiRect: { size: 700 }, Image: { picture: ui/rays } }").Create(canvas);
        Template.Parse("{ UiRect: { size: 460 }, Image: { color: \"#2060c0\" } }").Create(canvas);
        var glow = Template.Parse("{ UiRect: { size: 410 }, Image: { picture: ui/glow, color: \"#ffffffc0\" } }")
            .Create(canvas);
        Template.Parse("{ UiRect: { size: 300 }, Image: { picture: fx/glow, color: \"#ffe0a080\" } }").Create(canvas);
        Template.Parse("{ UiRect: { size: 200 }, Image: { picture: icons/coins_3 } }").Create(canvas);

        // Where the square goes first it hides a coin, which shows once it has gone on.
        Template.Parse("{ position: [-20, 15], UiRect: { size: 30 }, Image: { picture: icons/coin } }").Create(canvas);
        var square = Template.Parse("{ UiRect: { size: 90 }, Image: { color: \"#e04040\" } }").Create(canvas);
        Template.Parse("{ position: [0, 330], UiRect: { size: [300, 120] }, Label: { text: Well, size: 80 } }")
            .Create(canvas);
        Rest(Pixels);
        var revisited = new List<int>();
        for (var turn = 1; turn <= 16; turn++)
        {
            rays.Rotation = turn * 3;
            square.LocalPosition = new Vector2((turn % 4 * 40) - 60, 15);
            if (turn == 9)
            {
                glow.Require<Image>().Color = new Color(1, 0.8f, 0.6f, 0.75f);
            }

            glow.Active = turn != 12;
            host.Step();
            graphics.Draw(kept.Canvas, Pixels, graphics.Changes(Pixels, keepsPixels: true));
            var draws = graphics.LastCounts.Draws;
            AssertSamePixels(Pixels, $"at turn {turn}");
            if (turn is > 4 and < 9)
            {
                revisited.Add(draws);
            }
        }

        // Once the square has been everywhere it goes, the pictures resting under it are no longer drawn: a frame that
        // draws them makes seven draws or more.
        Assert.All(revisited, draws => Assert.True(draws <= 4, $"a frame made {draws} draws"));
    }
}
