/*
 * Drives the star rank list on top of the shared list view model. Show subscribes to rank changes,
 * queries the service and draws the ranking; each later change clears the rows and draws them
 * again until Hide unsubscribes.
 */
namespace Mellowpop.Client.Events;

/// <summary>The star rank's list: the group by stars, the player's place, and the rules.</summary>
public sealed class StarRankViewModel : StarRankListViewModel<StarRankViewModel>
{
    public IRelayCommand RuleCommand => field ??= CommandFor(OnClickRuleBtn);

    public override void Show()
    {
        base.Show();
        Service.ActivityRankDataChange.AddListener(OnRankDataChanged);
        // Queried after subscribing, so that a change raised by the query reaches
        // OnRankDataChanged.
        Service.QueryStarRank();
        RefreshRanking();
        MyRankNoStr = MyItemModel is { } own ? own.RankNo.ToString(CultureInfo.InvariantCulture) : "";
    }

    public override void Hide()
    {
        Service.ActivityRankDataChange.RemoveListener(OnRankDataChanged);
        base.Hide();
    }

    protected override void CountShowing() => Game.WindowPopupCounter.AddPopupCount<StarRankWindow>(1);

    private void OnClickRuleBtn()
    {
        // Input stays off until the rule window's hide callback turns it on again.
        Interaction = false;
        Game.UIManager.OpenStarRankRuleWindow(Service.IsSeafaringFestival, _ => Interaction = true);
    }

    private void OnRankDataChanged(StarRankService service)
    {
        ClearItem();
        RefreshRanking();
        MyRankNoStr = MyItemModel is { } own ? own.RankNo.ToString(CultureInfo.InvariantCulture) : "";
    }
}
