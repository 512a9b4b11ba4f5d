namespace Mellowpop.Client.Events;

/// <summary>The start of a run: its showing starts it, and a hundred players come in.</summary>
public sealed partial class CalderaStartActivityViewModel : CalderaWindowViewModel<CalderaStartActivityViewModel>
{
    private const float BeforeCountSeconds = 1.2f;
    private const float CountSeconds = 1;
    private const float BetweenHeadsSeconds = 0.1f;

    [ObservableProperty]
    public partial string PlayerTitleText { get; set; } = "";

    [ObservableProperty]
    public partial string PlayerNumText { get; set; } = "";

    public CalderaPlayerEntry MyHeadEntry { get; set; } = null!;

    public CalderaPlayerEntry[] HeadAnimGos { get; set; } = [];

    public override void Show()
    {
        var service = Service;
        if (service.IsOpenActivity && service.ActivityStageType is
            CalderaService.ActvityStateType.None or CalderaService.ActvityStateType.OpenActivity)
        {
            service.OnStartActivityListener();
        }

        base.Show();
        ShowTitleRow();
        PlayerTitleText = Text(Texts.CalderaPlayersJoined);
        PlayerNumText = CalderaTexts.Players(0);
        var player = Game.PlayerManager;
        MyHeadEntry.SetMyHead(player.GetUserId(), player.GetPlayerHeadUrl(), player.IsGoldNameTime());
        Array.ForEach(HeadAnimGos, head => head.Visible = false);
        MyHeadEntry.StartRoutine(PlayAnim());
    }

    /// <summary>
    /// Opens the main window on a run that has started. Any other state (the day changed while the window was up)
    /// opens nothing, and the opener is answered here, or a popup flow that waits for it would never go on.
    /// </summary>
    protected override void OnClickCloseBtn()
    {
        Interaction = false;
        (var taken, OnWindowHide) = (OnWindowHide, null);
        if (Service.ActivityStageType == CalderaService.ActvityStateType.Activity)
        {
            Game.UIManager.OpenCalderaWindow(_ => taken?.Invoke(this));
        }
        else
        {
            taken?.Invoke(this);
        }

        HideRequest.Raise();
    }

    private IEnumerator<Wait> PlayAnim()
    {
        yield return Wait.Seconds(BeforeCountSeconds);
        Tween.Value(0, Service.CurrentPlayerNum, CountSeconds, value =>
            PlayerNumText = CalderaTexts.Players((int)MathF.Round(value))).SetTarget(MyHeadEntry);
        foreach (var head in HeadAnimGos)
        {
            head.PlayAppearAnim();
            yield return Wait.Seconds(BetweenHeadsSeconds);
        }
    }
}
