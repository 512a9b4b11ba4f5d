namespace Mellowpop.Client.Events;

/// <summary>
/// One of the dive's boxes: it opens on what it holds, a reward or the failure, and closes again. What a click means
/// is the dive window's.
/// </summary>
public sealed class LuckyDiveBoxButton : Component
{
    private const string OpenState = "open";
    private const string CloseState = "close";
    private const float ContentSeconds = 0.3f;

    public Button openButton = null!;
    public Animator boxAnimator = null!;
    public Image boxImage = null!;
    public Node contentGo = null!;
    public Node failGo = null!;
    public Node rewardGo = null!;
    public Image rewardIcon = null!;
    public Label rewardNumText = null!;
    public Picture closeBoxSprite = null!;

    private bool isInit;
    private bool isSelectBox;

    public event Action<LuckyDiveBoxButton>? OnClickButtonEvent;

    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = value; }

    [NotCloned]
    public bool ContentVisible { get => contentGo.Active; set => contentGo.Active = value; }

    [NotCloned]
    public Node MoveTrans => contentGo;

    /// <summary>This box was clicked in the opening under way.</summary>
    [NotCloned]
    public bool IsSelectOpen => isSelectBox;

    public void InitialUI()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        openButton.Clicked += OnClickOpenBtn;
    }

    public void OnClickOpenBtn()
    {
        isSelectBox = true;
        OnClickButtonEvent?.Invoke(this);
    }

    /// <summary>The box's clip, with what it holds growing out of it halfway through.</summary>
    /// <param name="info">None for the failure.</param>
    public IEnumerator<Wait> PlayOpenBoxAnim(bool isFailure, RewardInfo? info)
    {
        Place(contentGo, scale: 0);
        if (!isFailure && info is not null)
        {
            rewardIcon.Picture = info.Icon;
            rewardNumText.Text = info.AmountText;
        }

        failGo.Active = isFailure;
        rewardGo.Active = !isFailure;
        float length = Play(OpenState);
        yield return Wait.Seconds(length / 2);
        contentGo.TweenScale(1, ContentSeconds).SetEase(Ease.OutBack);
        yield return Wait.Seconds(length / 2);
        boxAnimator.Enabled = false;
    }

    /// <summary>The clicked box's content has flown away already; the others shrink theirs back in.</summary>
    public IEnumerator<Wait> PlayCloseBoxAnim()
    {
        contentGo.LocalPosition = Vector2.Zero;
        if (isSelectBox)
        {
            Place(contentGo, scale: 0);
        }
        else
        {
            Place(contentGo, scale: 1);
            contentGo.TweenScale(0, ContentSeconds).SetEase(Ease.OutBack);
        }

        yield return Wait.Seconds(Play(CloseState));
        boxAnimator.Enabled = false;
        ShowClosed();
        isSelectBox = false;
        (failGo.Active, rewardGo.Active) = (false, false);
    }

    /// <summary>Closed at once, with nothing in it.</summary>
    public void Clear()
    {
        isSelectBox = false;
        (failGo.Active, rewardGo.Active) = (false, false);
        boxAnimator.Enabled = false;
        contentGo.KillTweens();
        ShowClosed();
        Place(contentGo, scale: 1);
    }

    private static void Place(Node node, float scale) =>
        (node.LocalPosition, node.LocalScale, node.LocalRotation) = (Vector2.Zero, new(scale), 0);

    private void ShowClosed()
    {
        boxImage.Picture = closeBoxSprite;
        boxImage.Node.Active = true;
        Place(boxImage.Node, scale: 1);
    }

    /// <returns>The clip's length in seconds.</returns>
    private float Play(string state)
    {
        boxAnimator.Enabled = true;
        boxAnimator.Play(state);
        return boxAnimator.StateLength;
    }
}
