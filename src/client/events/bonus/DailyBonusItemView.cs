namespace Mellowpop.Client.Events;

/// <summary>One day's tile of the login bonus: its title, its taken, today and later marks, and its clips.</summary>
public sealed class DailyBonusItemView : Component
{
    private const string OpenState = "open";
    private const string CloseState = "close";

    public Label[] dayTitle = [];
    public Label rewardNumText = null!;
    public Image rewardImg = null!;
    public Node unActivityObj = null!;
    public Node receivedObj = null!;
    public Node canReceiveObj = null!;
    public Animator animator = null!;
    public CanvasGroup canvasGroup = null!;
    public Node activityRewardTrans = null!;

    private DailyBonusItemViewModel? viewModel;

    [NotCloned]
    public CanvasGroup CanvasGroup => canvasGroup;

    [NotCloned]
    public Node ActivityRewardTrans => activityRewardTrans;

    [NotCloned]
    public DailyBonusItemViewModel? ViewModel => viewModel;

    [NotCloned]
    public bool IsActivity => viewModel is { IsCanReward: true };

    /// <summary>The picture stays as laid out; the title, the amount and the marks follow the day.</summary>
    public void showItem(DailyBonusItemViewModel model)
    {
        viewModel = model;
        foreach (var label in dayTitle)
        {
            label.Text = model.DayTitle;
        }

        rewardNumText.Text = model.RewardNumText;

        unActivityObj.Active = model.IsUnActivity;
        receivedObj.Active = model.IsReceived;
        canReceiveObj.Active = model.IsCanReward;
    }

    public void PlayOpenItemAnim() => Play(OpenState);

    public void PlayCloseItemAnim() => Play(CloseState);

    /// <summary>Raised by the event at the end of the tile's clips.</summary>
    public void OnAnimationFinish() => animator.Enabled = false;

    /// <summary>The picture at the given height, keeping its shape; a negative height keeps its own size.</summary>
    public void ShowRewardIcon(float height) => ShowIcon(rewardImg, height);

    internal static void ShowIcon(Image image, float height)
    {
        if (image.Picture is not { } picture)
        {
            return;
        }

        var rect = image.Node.Require<UiRect>();
        rect.Size = height < 0 ? picture.Size : new(picture.Size.X * height / picture.Size.Y, height);
    }

    private void Play(string state)
    {
        animator.Enabled = true;
        animator.Play(state);
    }
}
