/*
 * Binds the view model's figures to the controls and slides between the stage panels. OnBind hands
 * the view model the two entries that its Show writes to, so binding has to come before showing.
 * OnShow puts the first panel in place, and each SwitchPanelRequest then moves from the panel at
 * CurTipStageIndex to the one at PlayAnimStageIndex. OnHide stops the slides and turns the panels
 * off, which leaves a clean start for the next OnShow.
 */
namespace Mellowpop.Client.Level;

/// <summary>The controls that both out-of-moves offers have, and the slide from one stage to the next.</summary>
public abstract class OutOfMovesWindow<TViewModel> : BoundWindow<TViewModel>
    where TViewModel : OutOfMovesViewModel
{
    private const float LeaveSeconds = 0.5f;
    private const float ArriveSeconds = 0.3f;

    public Label hardLevelText = null!;
    public Button addStepButton = null!;
    public Label addStepBtnText = null!;
    public Label addStepCoinText = null!;
    public Label addStepTipText = null!;
    public Label giftTipText = null!;
    public Label warningText = null!;
    public AddStepAnimEntry addStepAnimEntry = null!;
    public AddStepPraloPassItem praloPassItem = null!;
    public Node[] headGos = [];
    public Node[] crownIconGos = [];
    public Node[] stagePanelGos = [];
    public Image collectIconImage = null!;

    /// <summary>The daily collection's badge, shown while a loss would cost pieces; else its icon alone.</summary>
    public Node? collectGo;
    public Label collectNumText = null!;
    public Node spaceMissionGo = null!;
    public Label spaceMissionNumText = null!;
    public Node anchorsGo = null!;
    public Label anchorsNumText = null!;
    public Node calderaIconGo = null!;
    public Label calderaProgressText = null!;
    public Node superLollipopGo = null!;
    public Label[] pirateTreasureTips = [];

    protected override void OnBind(BindingSet<TViewModel> bindings)
    {
        (ViewModel.AddStepAnimEntry, ViewModel.AddStepPraloPassEntry) = (addStepAnimEntry, praloPassItem);
        bindings.Bind(hardLevelText, vm => vm.HardLevelText);
        bindings.Bind(addStepButton, vm => vm.AddStepCommand);
        bindings.Bind(addStepBtnText, vm => vm.AddStepBtnText);
        bindings.Bind(addStepCoinText, vm => vm.ConsumeCoinNum);
        bindings.Bind(addStepTipText, vm => vm.AddStepTipText);
        bindings.Bind(giftTipText, vm => vm.GiftTipText);
        bindings.Bind(warningText, vm => vm.WarningText);
        bindings.BindChoice(headGos, vm => vm.HeadIndex);
        // Crown level 1 picks the icon at index 0. Level 0, for no crown, gives -1, which is no
        // icon's index.
        bindings.BindChoice(crownIconGos, vm => vm.CrownLevel - 1);
        bindings.Bind(vm => vm.CrownLevel > 0, OnCrownShown(warningText.Node.Require<UiRect>()));
        bindings.Bind(collectGo ?? collectIconImage.Node, vm => vm.CollectTargetNum > 0);
        // A null sprite keeps the picture that the image already has.
        bindings.Bind(
            vm => vm.CollectTargetSprite, picture => collectIconImage.Picture = picture ?? collectIconImage.Picture);
        bindings.Bind(collectNumText, vm => Gain(vm.CollectTargetNum));
        bindings.Bind(superLollipopGo, vm => vm.EnableSuperLollipop);
        // The array needs at least two labels: the warning first, then the count.
        bindings.Bind(pirateTreasureTips[0], vm => vm.PirateTreasureTip1);
        bindings.Bind(pirateTreasureTips[1], vm => vm.PirateTreasureTip2);
        bindings.Bind(spaceMissionGo, vm => vm.SpaceMissionNum > 0);
        bindings.Bind(spaceMissionNumText, vm => Gain(vm.SpaceMissionNum));
        bindings.Bind(anchorsGo, vm => vm.AnchorsNum > 0);
        bindings.Bind(anchorsNumText, vm => Gain(vm.AnchorsNum));
        bindings.Bind(calderaIconGo, vm => vm.EnableCaldera);
        bindings.Bind(calderaProgressText, vm => vm.CalderaProgress);
        bindings.On(vm => vm.SwitchPanelRequest, OnSwitchPanelRequest);
    }

    /// <summary>The warning keeps room for the crown at its left, and takes the well's width while none is won.</summary>
    private static Action<bool> OnCrownShown(UiRect warning)
    {
        // Read once, at binding, because the callback overwrites OffsetMin and the place beside
        // the crown could not be read back later. Without a crown the left inset mirrors the right
        // one: an OffsetMax.X of -20 gives an OffsetMin.X of 20.
        var besideCrown = warning.OffsetMin;
        return shown => warning.OffsetMin = shown ? besideCrown : besideCrown with { X = -warning.OffsetMax.X };
    }

    protected override void OnShow()
    {
        // The last visit may have ended on another stage, with this panel slid off to the left, so
        // both the choice and the position are set again.
        stagePanelGos.ShowOnly(0);
        stagePanelGos[0].LocalPosition = Vector2.Zero;
        base.OnShow();
    }

    protected override void OnHide()
    {
        base.OnHide();
        foreach (var panel in stagePanelGos)
        {
            // A slide cut short by hiding would otherwise go on moving a panel that the next show
            // has put in place.
            panel.KillTweens();
            panel.Active = false;
        }
    }

    private static string Gain(int amount) => string.Create(CultureInfo.InvariantCulture, $"+{amount}");

    /// <summary>
    /// Runs when the view model raises the request, after it has set PlayAnimStageIndex but while
    /// CurTipStageIndex still names the panel on screen. The two can differ by more than one: with
    /// only the track at risk, the slide goes from 0 straight to 2.
    /// </summary>
    private void OnSwitchPanelRequest()
    {
        var outgoing = stagePanelGos[ViewModel.CurTipStageIndex];
        var incoming = stagePanelGos[ViewModel.PlayAnimStageIndex];
        // One screen's width: at 1080 the old panel leaves for -1080 while the new one comes in
        // from 1080.
        var across = new Vector2(UiRect.ActualSize.X, 0);
        // Input stays off until the outgoing panel is gone. That slide is the longer, 0.5 s
        // against 0.3 s, so the new panel has arrived by then.
        ViewModel.Interaction = false;
        outgoing.TweenLocalPosition(-across, LeaveSeconds)
            .OnComplete(() => (outgoing.Active, ViewModel.Interaction) = (false, true));
        (incoming.Active, incoming.LocalPosition) = (true, across);
        incoming.TweenLocalPosition(Vector2.Zero, ArriveSeconds);
        // Set last, since the outgoing panel was looked up by the old value. The next close click
        // searches for a stage from here.
        ViewModel.CurTipStageIndex = ViewModel.PlayAnimStageIndex;
    }
}
