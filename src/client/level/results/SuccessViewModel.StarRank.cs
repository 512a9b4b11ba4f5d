namespace Mellowpop.Client.Level;

// While the star rank's strip shows, the banner stays away, since the strip stands where the banner would.
public sealed partial class SuccessViewModel
{
    private readonly BannerCover starRankBannerCover = new();

    private void ShowStarRank()
    {
        SuccessStarRankEntry.ShowStarRank(Player, statisticsData);
        if (SuccessStarRankEntry.StarRankVisible)
        {
            starRankBannerCover.Begin();
        }
    }

    private void HideStarRank()
    {
        if (SuccessStarRankEntry.StarRankVisible)
        {
            starRankBannerCover.End();
        }

        SuccessStarRankEntry.HideStarRank();
    }
}
