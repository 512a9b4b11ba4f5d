namespace Mellowpop.Client.Home;

/// <summary>The bar of tabs. The selected one is wide, and has a highlight under it.</summary>
public sealed class Navigation : Component
{
    private const float SwipeDamping = 5;

    public UiRect dragBar = null!;
    public NavigationBtn[] btnIconList = [];
    public float MaxWidth;
    public float MinWidth;

    private float moverdelta;

    public Action<int>? OnButtonClickEvent { get; set; }

    public Action<int>? OnSelectButtonEvent { get; set; }

    private float LeftOff => -(MinWidth * (btnIconList.Length - 1) + MaxWidth) / 2;

    /// <summary>The highlight follows a swipe a little, against its direction.</summary>
    public void Drag(PointerEvent touch)
    {
        moverdelta = (moverdelta + touch.Delta.X) / SwipeDamping;
        dragBar.At -= new Vector2(moverdelta, 0);
    }

    /// <param name="num">The pager's page; 1 is the first tab's.</param>
    public void EndDragItem(int num)
    {
        dragBar.At = dragBar.At with { X = LeftOff + MinWidth * (num - 1) + MaxWidth / 2 };
        foreach (var (index, tab) in btnIconList.Index())
        {
            if (index == num - 1)
            {
                tab.Selected(MaxWidth, MinWidth);
                OnSelectButtonEvent?.Invoke(index);
            }
            else
            {
                tab.Unselected(MaxWidth, MinWidth);
            }
        }
    }

    protected override void OnStart()
    {
        dragBar.Width = MaxWidth;
        foreach (var (index, tab) in btnIconList.Index())
        {
            tab.mainButton.Clicked += () => OnButtonClickEvent?.Invoke(index);
        }
    }
}
