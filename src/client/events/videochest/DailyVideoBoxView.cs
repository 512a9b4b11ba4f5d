namespace Mellowpop.Client.Events;

/// <summary>
/// A chest of the daily video chest. It comes up, idles until it is tapped, and opens on what it was drawn to give,
/// which rises out of it.
/// </summary>
public sealed class DailyVideoBoxView : Component
{
    public const string appearAnimName = "appear";
    public const string idleAnimName = "idle";
    public const string openAnimName = "open";

    private const float RiseAfter = 0.5f;
    private const float RiseSeconds = 0.3f;

    public Node rewardGo = null!;
    public Image rewardIcon = null!;
    public Label rewardNum = null!;
    public Node endPosition = null!;
    public Animator skeletonAnim = null!;
    public Button clickBtn = null!;

    private readonly TimerHandle toIdle = new();
    private bool isAnimFinish;
    private bool isInit;

    [NotCloned]
    public Action<DailyVideoBoxView>? OnClickOpenEvent { get; set; }

    /// <summary>It has been opened in this showing.</summary>
    [NotCloned]
    public bool IsGetReward { get; private set; }

    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = value; }

    public void PlayAppearAnim()
    {
        if (!isInit)
        {
            isInit = true;
            clickBtn.Clicked += OnClickBox;
        }

        IsGetReward = isAnimFinish = false;
        rewardGo.Active = false;
        skeletonAnim.Play(appearAnimName);
        Timers.After(skeletonAnim.StateLength, () =>
        {
            skeletonAnim.Play(idleAnimName);
            isAnimFinish = true;
        }, toIdle);
    }

    public void PlayOpenAnim(Picture? reward, string numStr)
    {
        IsGetReward = true;
        toIdle.Cancel();
        rewardIcon.Picture = reward;
        rewardNum.Text = numStr;
        skeletonAnim.Play(openAnimName);
        GameStart.Instance.AudioService.PlayAudio(AudioNames.ChestOpen);
        (rewardGo.LocalScale, rewardGo.LocalPosition) = (Vector2.Zero, Vector2.Zero);
        rewardGo.Active = true;
        Tween.Sequence()
            .AppendInterval(RiseAfter)
            .Append(rewardGo.TweenScale(1, RiseSeconds))
            .Join(rewardGo.TweenPosition(endPosition.Position, RiseSeconds));
    }

    // A chest that is still coming up takes no tap.
    private void OnClickBox()
    {
        if (isAnimFinish)
        {
            OnClickOpenEvent?.Invoke(this);
        }
    }
}
