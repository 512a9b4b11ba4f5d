/*
 * Switches a tab between its two looks and widths. Navigation.EndDragItem calls Selected or
 * Unselected on each tab at every report of a page, so Become must bear being told the state it
 * already has. A real change bounces the new look and tweens the width.
 */
namespace Mellowpop.Client.Home;

public enum NavigationBtnEnum
{
    Selected,
    Unselected,
}

/// <summary>A tab, which widens and bounces as it is selected.</summary>
public sealed class NavigationBtn : Component
{
    private const float BounceSeconds = 0.2f;
    private const float ResizeSeconds = 0.4f;

    /// <summary>
    /// The look jumps to From, reaches Through after 0.2 s and rests at 1 after 0.4 s, just as the
    /// width arrives.
    /// </summary>
    private static readonly (float From, float Through) SelectBounce = (0.8f, 1.2f);
    private static readonly (float From, float Through) UnselectBounce = (1.2f, 0.9f);

    public Button mainButton = null!;
    public Node selectGo = null!;
    public Node notSelectGo = null!;
    public UiRect rectTransform = null!;

    private Tween? resize;

    public NavigationBtnEnum CurButtonState { get; private set; } = NavigationBtnEnum.Unselected;

    public void Selected(float maxWidth, float minWidth) =>
        Become(NavigationBtnEnum.Selected, selectGo, SelectBounce, minWidth, maxWidth);

    public void Unselected(float maxWidth, float minWidth) =>
        Become(NavigationBtnEnum.Unselected, notSelectGo, UnselectBounce, maxWidth, minWidth);

    private void Become(NavigationBtnEnum state, Node look, (float From, float Through) bounce, float from, float to)
    {
        (selectGo.Active, notSelectGo.Active) = (look == selectGo, look == notSelectGo);
        if (state == CurButtonState)
        {
            // A running resize is left to finish. Otherwise the width snaps, which gives a tab
            // that starts unselected its width without a tween.
            rectTransform.Width = resize is { IsActive: true } ? rectTransform.Width : to;
            return;
        }

        CurButtonState = state;
        look.LocalScale = new Vector2(bounce.From);
        Tween.Sequence()
            .Append(look.TweenScale(bounce.Through, BounceSeconds))
            .Append(look.TweenScale(1, BounceSeconds));
        // Two live tweens would both write the width, so the old one goes first.
        resize?.Kill();
        rectTransform.Width = from;
        resize = Tween.Value(from, to, ResizeSeconds, width => rectTransform.Width = width);
    }
}
