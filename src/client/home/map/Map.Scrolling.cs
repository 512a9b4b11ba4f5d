namespace Mellowpop.Client.Home;

public sealed partial class Map
{
    /// <summary>How long the map must rest before a scroll counts as over, in seconds.</summary>
    private const float TriggerDragingTotalCountDown = 0.5f;
    private const float LeastAnnouncedStep = 0.05f;
    private const float SpeedSmoothing = 10;
    private const float RestingSpeed = 1;

    public EventSystemMapInputModuleNested inputModule = null!;

    /// <summary>The share of a fling's speed that is left after a second.</summary>
    public float decelerationRate = 0.135f;

    private ScrollRectBase? scrollRectBase;
    private Node? inputHome;
    private bool isDraging;
    private bool isTriggerDraging;
    private float triggerDragingCountDown;

    /// <summary>Upward, in world units a second.</summary>
    private float velocity;
    private float prePosition;

    public event Action<int>? onLevelButtonClick;

    public Action? OnStartDrawEvent { get; set; }

    public Action? OnEndDrawEvent { get; set; }

    [NotCloned]
    public bool Interactable
    {
        get => inputModule.Interactable;
        set
        {
            inputModule.Interactable = value;

            // The end of a drag that is cut off here is never reported.
            isDraging &= value;
        }
    }

    /// <summary>From now on the map slides with a page of the pager, and hands sideways swipes to it.</summary>
    public void SetScrollRectBase(ScrollRectBase scrollRectBase, Node mapParent)
    {
        RemoveScrollRectBase();
        (this.scrollRectBase, inputHome) = (scrollRectBase, inputModule.Node.Parent);
        inputModule.anotherScrollRect = scrollRectBase;
        MoveInputTo(mapParent);
        scrollRectBase.Scrolled += FollowPage;
        FollowPage();
    }

    public void RemoveScrollRectBase()
    {
        if (scrollRectBase is not null)
        {
            scrollRectBase.Scrolled -= FollowPage;
            inputModule.anotherScrollRect = scrollRectBase = null;
            MoveInputTo(inputHome);
            strip.LocalPosition = Vector2.Zero;
        }
    }

    public void StopMovement() => velocity = 0;

    protected override void OnLateUpdate()
    {
        if (!IsActive || Time.Delta <= 0)
        {
            return;
        }

        if (isDraging)
        {
            velocity = Calc.Lerp(velocity, (CameraY - prePosition) / Time.Delta, Time.Delta * SpeedSmoothing);
        }
        else if (velocity != 0)
        {
            velocity *= MathF.Pow(decelerationRate, Time.Delta);
            velocity = Math.Abs(velocity) < RestingSpeed ? 0 : velocity;
            ScrollBy(velocity * Time.Delta);
        }
        else if (isTriggerDraging && (triggerDragingCountDown += Time.Delta) > TriggerDragingTotalCountDown)
        {
            (triggerDragingCountDown, isTriggerDraging) = (0, false);
            OnEndDrawEvent?.Invoke();
        }

        prePosition = CameraY;
    }

    private void ListenToInput(IMapInputModule input)
    {
        input.AddBeginDragListener(OnBeginDrag);
        input.AddEndDragListener(OnEndDrag);
        input.AddOnDragListener(OnDrag);
        input.AddPointerClickListener(OnClick);
        input.SetMapCamera(mapCamera);
        input.Interactable = true;
    }

    private void MoveInputTo(Node? parent)
    {
        inputModule.Node.SetParent(parent);
        inputModule.Node.SiblingIndex = 0;
        UiRect.Of(inputModule.Node).FillParent();
    }

    // Pages are laid out in screen units and the map in world units, so it can't simply be the page's child.
    private void FollowPage() =>
        strip.LocalPosition = new Vector2(mapCamera.ScreenToWorld(inputModule.Node.Position).X, 0);

    private void ScrollBy(float rise)
    {
        SetMapCameraPosition(0, CameraY + rise);
        AdjustChaptersPositionByMapCameraPosition();
        JudgeUserIconIsInView();
    }

    private void OnBeginDrag(Vector2 position) => (triggerDragingCountDown, isDraging, velocity) = (0, true, 0);

    private void OnDrag(Vector2 delta)
    {
        ScrollBy(-delta.Y);
        if (!isTriggerDraging && Math.Abs(delta.Y) > LeastAnnouncedStep)
        {
            isTriggerDraging = true;
            OnStartDrawEvent?.Invoke();
        }
    }

    private void OnEndDrag(Vector2 delta) => isDraging = false;

    private void OnClick(Node clicked)
    {
        if (!isDraging && clicked.Get<ILevelButton>() is { } button)
        {
            Log.Info($"OnClick[{clicked.Name}]");
            onLevelButtonClick?.Invoke(button.Level);
        }
    }
}
