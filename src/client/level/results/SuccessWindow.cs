/*
 * Connects the level-won window's widgets to SuccessViewModel. OnBind hands over the entries,
 * which the view model calls directly to animate, and binds the remaining texts, buttons and icons
 * to its properties, so that those follow when it changes a value.
 */
namespace Mellowpop.Client.Level;

public sealed class SuccessWindow : BoundWindow<SuccessViewModel>
{
    public Label titleText = null!;
    public Button closeButton = null!;
    public Label continueText = null!;
    public Button doubleButton = null!;
    public Label doubleText = null!;
    public Node goldCoinObj = null!;
    public Label gameGoldCoinText = null!;
    public Node leagueIconGo = null!;
    public SuccessViewEntry viewEntry = null!;
    public SuccessStarEntry starEntry = null!;
    public SuccessBonusLevelEntry bonusLevel = null!;
    public SuccessDailyCollectEntry dailyCollect = null!;
    public SuccessStarRankEntry starRankEntry = null!;

    public override Button? WayOut => closeButton;

    protected override int ReservedLayers => 2;

    protected override void OnBind(BindingSet<SuccessViewModel> bindings)
    {
        starEntry.InitialUI();
        (ViewModel.SuccessViewEntry, ViewModel.SuccessStarEntry) = (viewEntry, starEntry);
        (ViewModel.BonusLevel, ViewModel.DailyCollectActivity) = (bonusLevel, dailyCollect);
        // The view model's entries start as null and its Show uses them unchecked, so all five
        // must be handed over before the window is shown.
        ViewModel.SuccessStarRankEntry = starRankEntry;
        starRankEntry.Init();
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(continueText, vm => vm.ContinueText);
        bindings.Bind(doubleButton, vm => vm.DoubleCommand);
        bindings.Bind(doubleText, vm => vm.DoubleText);
        bindings.Bind(closeButton, vm => vm.CloseCommand);
        bindings.Bind(goldCoinObj, vm => vm.GoldCoinLevelVisible);
        // Bound rather than set once, since the number changes while the window is open when a
        // video doubles the coins.
        bindings.Bind(gameGoldCoinText, vm => vm.LevelGoldCoinNum);
        bindings.Bind(leagueIconGo, vm => vm.IsLeagueActivity);

        // A league round wins a cup in place of stars, so the stars' sockets go with them.
        bindings.Bind(starEntry.Node, vm => !vm.IsLeagueActivity);
    }
}
