namespace Mellowpop.Client.Events;

/// <summary>What a place of the sky race pays, shown at its medal's height.</summary>
public sealed class SkyRaceRewardView : RacePrizeView
{
    private const int NarrowPrizes = 5;

    /// <summary>The tip of each panel.</summary>
    public Label[] tipTexts = [];

    private static readonly int[] PlaceTips = [Texts.SkyRacePrizeFirst, Texts.SkyRacePrizeSecond];

    public void Show(int rank, IReadOnlyList<RewardInfo> rewards, float x, float y)
    {
        int panel = rewards.Count > NarrowPrizes ? 1 : 0;
        var node = ShowPanel(panel, rewards);
        node.Position = new Vector2(node.Position.X, y);
        tipTexts[panel].Text = this.GetLocalText(rank >= 0 && rank < PlaceTips.Length ? PlaceTips[rank]
            : Texts.SkyRacePrizeOther);
    }
}
