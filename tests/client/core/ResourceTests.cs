/*
 * Checks that an asynchronous load calls its handlers in order, with the finish last whether the
 * asset exists or not.
 */
using Mellowpop.Engine.Drawing;

namespace Mellowpop.Client.Tests.Core;

public sealed class ResourceTests
{
    [Theory]
    [InlineData("icons/coin", "result finish")]
    [InlineData("icons/no_such_icon", "error finish")]
    public void ALoadEndsOnALaterFrameWithItsAssetOrAnError(string path, string expected)
    {
        using var host = new Host();
        var resources = new ResourcesService(new BundleResourcesManager());
        List<string> heard = [];

        var load = resources.LoadAssetAysnc(path, typeof(Picture))
            .OnPostExecute(_ => heard.Add("result"))
            .OnError(_ => heard.Add("error"))
            .OnFinish(() => heard.Add("finish"));
        // The handlers are attached after the load has begun, so it must not end before a frame
        // has run.
        Assert.False(load.IsDone);
        host.Run(0.1f);

        Assert.Equal(expected, string.Join(' ', heard));
        Assert.Same(resources.LoadAsset(path, typeof(Picture)), load.Result);
    }
}
