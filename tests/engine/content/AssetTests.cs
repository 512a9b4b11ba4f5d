/*
 * Checks that two requests for one picture share it, and that unloading drops it only after both
 * are released.
 */
namespace Mellowpop.Engine.Tests.Content;

public sealed class AssetTests : IDisposable
{
    private readonly ScratchAssets assets =
        new(("art/dot.svg", "<svg xmlns='http://www.w3.org/2000/svg' width='10' height='10'/>"));

    private Host Host => assets.Host;

    public void Dispose() => assets.Dispose();

    [Fact]
    public void AnAssetIsForgottenOnlyOnceEveryRequestForItIsReleased()
    {
        var now = Assets.Load<Picture>("dot");
        var later = Assets.LoadAsync<Picture>("dot");
        // The asynchronous request is done only after the host has stepped.
        Assert.Equal((true, false), (now.IsDone, later.IsDone));
        Host.Step();
        Assert.Same(now.Asset, later.Asset);

        now.Release();
        // Releasing one request twice must not use up the hold of the other.
        now.Release();
        Assets.UnloadUnused();
        Assert.Same(later.Asset, Assets.Get<Picture>("dot"));

        later.Release();
        Assets.UnloadUnused();
        // Nothing held the picture when unused assets were unloaded, so this loads another.
        Assert.NotSame(later.Asset, Assets.Get<Picture>("dot"));
        Assert.Null(Assets.Load<Picture>("nowhere").Asset);
    }
}
