namespace Mellowpop.Client.Events;

/// <summary>The star rank's rules: three cards and a last line, under the event's name as the other windows have it.</summary>
public sealed class StarRankRuleViewModel : TipsViewModel<StarRankRuleViewModel>
{
    public override void Show()
    {
        base.Show();
        Title = StarRankCountdown.Title(Game.StarRankService);
        (Tip1, Tip2) = (Text(Texts.StarRankRule1), Text(Texts.StarRankRule2));
        (Tip3, Tip4) = (Text(Texts.StarRankRule3), Text(Texts.RewardTapToContinue));
    }
}
