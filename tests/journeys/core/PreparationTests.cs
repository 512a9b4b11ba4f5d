/*
 * Draws the pictures under board/ in two hosts, one plain and one after Preparation.Start, and
 * expects the same pixels from both.
 */
using Mellowpop.Engine.Content;
using Mellowpop.Engine.Drawing;

namespace Mellowpop.Journeys.Tests.Core;

public sealed class PreparationTests
{
    private const int Side = 32;

    [Fact]
    public void PicturesReadSideBySideLookLikeThoseReadOneByOne()
    {
        var plain = DrawTheBoardsPictures(new HostOptions(), prepares: false);

        // Other folders make another library, which has read nothing yet.
        var other = new HostOptions { AssetFolders = [Assets.GameFolder, AppContext.BaseDirectory] };
        Assert.Equal(plain, DrawTheBoardsPictures(other, prepares: true));
        // Two empty lists would be equal too, so a changed folder name could pass unnoticed
        // without this.
        Assert.NotEmpty(plain);
    }

    private static List<byte[]> DrawTheBoardsPictures(HostOptions options, bool prepares)
    {
        using var host = new Host(options);
        if (prepares)
        {
            Preparation.Start();
        }

        List<Picture> pictures =
            [.. Picture.Names.Where(name => name.StartsWith("board/")).Select(Assets.Get<Picture>)];
        return pictures.ConvertAll(picture =>
        {
            using var image = picture.Rasterise(Side, Side);
            // The span points into the image's own memory, so the pixels are copied before the
            // image is disposed of.
            return image.PeekPixels().GetPixelSpan().ToArray();
        });
    }
}
