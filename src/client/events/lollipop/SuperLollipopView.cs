namespace Mellowpop.Client.Events;

/// <summary>The lollipop bonus: the counted wins toward it, whether it is on, and a way into the next level.</summary>
public sealed partial class SuperLollipopView : WindowViewModel<SuperLollipopView>
{
    /// <summary>The window's title, spelled as the layout's field is.</summary>
    [ObservableProperty]
    public partial string Tittle { get; set; } = "";

    [ObservableProperty]
    public partial string Tips { get; set; } = "";

    [ObservableProperty]
    public partial string StartText { get; set; } = "";

    [ObservableProperty]
    public partial string ProgressStr { get; set; } = "";

    [ObservableProperty]
    public partial float CollectionTargetRate { get; set; }

    [ObservableProperty]
    public partial bool Enable { get; set; }

    /// <summary>It answers even while the gate is shut, and sounds no click.</summary>
    public IRelayCommand StartCommand => field ??= new RelayCommand(OnStartBtn);

    public IRelayCommand RuleCommand => field ??= CommandFor(OnClickRuleBtn);

    private static SuperLollipopService Service => Game.SuperLollipopService;

    public override void Show()
    {
        base.Show();
        Game.WindowPopupCounter.AddPopupCount<SuperLollipopWindow>(1);
        ProgressStr = string.Create(
            CultureInfo.InvariantCulture, $"{Service.Progress}/{ZoduzOdivConst.SupperLollipopProgress}");
        (CollectionTargetRate, Enable) = (Service.CollectionTargetRate, Service.Enable);
        (Tittle, StartText) = (Text(Texts.LollipopTitle), Text(Texts.RaceStart));
        Tips = Text(Enable ? Texts.LollipopTipOn : Texts.LollipopTipOff);
    }

    private void OnStartBtn()
    {
        Close();
        Game.MapService.OpenCurLevelWindow();
    }

    private void OnClickRuleBtn()
    {
        Interaction = false;
        Game.UIManager.OpenSuperLollipopRuleWindow(_ => Interaction = true);
    }
}
