using Mellowpop.Engine.Maths;

namespace Mellowpop.Board.Tests.Runtime;

public sealed class ViewTests
{
    [Theory]
    [InlineData(720, 1280, 0, 6.8228f)]
    [InlineData(460, 1000, 50, 7.6821f)] // A narrow screen ignores its notch.
    [InlineData(720, 1280, 64, 7.3476f)]
    [InlineData(1280, 720, 0, 7)]
    public void TheCameraFitsTheBoardToTheScreen(float width, float height, float topInset, float expected) =>
        Assert.Equal(
            expected, BoardFraming.CameraSize(new(width, height), new Rect(0, 0, width, height - topInset)), 0.001f);

    [Theory]
    [InlineData(5, 4, EliminateDirection.Right)]
    [InlineData(-5, -4, EliminateDirection.Left)]
    [InlineData(5, 5, EliminateDirection.Up)]
    [InlineData(-5, -5, EliminateDirection.Down)]
    [InlineData(0, 0, EliminateDirection.Down)]
    internal void ADiagonalSwipeGoesVertically(float x, float y, EliminateDirection expected) =>
        Assert.Equal(expected, EliminateInteraction.SwipeDirection(new(x, y)));

    [Fact]
    public void FiveSlowHalfSecondsAtAnyTimeMakeADeviceSlow()
    {
        var watchdog = new FrameRateWatchdog();
        bool Run(int frames, float frameTime) =>
            Enumerable.Range(0, frames).Any(_ => watchdog.IsTooSlowAfter(frameTime));

        Assert.False(Run(8, 0.3f));
        Assert.False(Run(600, 1f / 60));
        watchdog.StartWindow();
        Assert.True(Run(2, 0.3f));
    }
}
