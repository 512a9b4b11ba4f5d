/*
 * Connects the league buttons, rank, countdown and cup to a MainMenuBottomViewModel, which decides
 * what they show. InitialView is to run before the view model's Show, which uses the banner view,
 * and before OnLeagueWinCollect, which moves the cup node handed over here.
 */
namespace Mellowpop.Client.Home;

public sealed class MainMenuBottomView : View
{
    public Button RoundBtn = null!;
    public Button LeagueBtn = null!;
    public Label RoundBtnText = null!;
    public Label LeagueBtnText = null!;
    public Node LeagueAnimGo = null!;
    public Node LeagueTargetAnimGo = null!;
    public Node LeagueRaceGo = null!;
    public Label LeagueRankText = null!;
    public Label LeagueCounterText = null!;
    /// <summary>
    /// May be null; the view model then skips the banner.
    /// </summary>
    public BannerView? bannerView;

    public void InitialView(MainMenuBottomViewModel viewModel)
    {
        DataContext = viewModel;
        viewModel.BannerAdView = bannerView;
        var bindings = CreateBindings<MainMenuBottomViewModel>();
        bindings.Bind(Node, vm => vm.Visible);
        // The round button stands in RaceTime alone, the league button in ActivityTime and
        // RaceFinishUnReward as well.
        bindings.Bind(RoundBtn.Node, vm => vm.LeagueRaceTime);
        bindings.Bind(LeagueBtn.Node, vm => vm.EnableLeague);
        bindings.Bind(RoundBtnText, vm => vm.LeagueLevel);
        bindings.Bind(LeagueBtnText, vm => vm.LeagueBtnText);
        bindings.Bind(LeagueBtn, vm => vm.LeagueBtnCommand);
        bindings.Bind(RoundBtn, vm => vm.StartRoundCommand);
        bindings.Bind(LeagueRaceGo, vm => vm.LeagueRaceAndRewardTime);
        // The opposite of the binding above, so the label and the race display take turns.
        bindings.Bind(LeagueBtnText.Node, vm => !vm.LeagueRaceAndRewardTime);
        bindings.Bind(LeagueRankText, vm => vm.LeagueBtnRankText);
        bindings.Bind(LeagueCounterText, vm => vm.LeagueBtnCounterText);
        (viewModel.LeagueAnimTrans, viewModel.LeagueBtnTrans) = (LeagueAnimGo, LeagueTargetAnimGo);
    }
}
