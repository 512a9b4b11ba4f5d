/*
 * Slides a shop line sideways by moving moveTrans, while the line's own node keeps its place in
 * the list. An x of 0 is in place, Screen.Width is the waiting position before the entry, and
 * -Screen.Width is where the exit ends.
 */
namespace Mellowpop.Client.Store;

/// <summary>A line of the shop's list. The list places the line; its inner part slides in and out.</summary>
public abstract class ShopEntry : WindowEntry
{
    private const float OpenSeconds = 0.5f;
    private const float CloseSeconds = 0.3f;

    public Node moveTrans = null!;

    public void SetOutSidePosition() => Place(Screen.Width);

    public void SetInSidePosition() => Place(0);

    public void SetPosition(bool isOutside) => Place(isOutside ? Screen.Width : 0);

    public void PlayOpenAnim()
    {
        SetOutSidePosition();
        moveTrans.TweenLocalPosition(Vector2.Zero, OpenSeconds).SetEase(Ease.OutBack);
    }

    public void PlayCloseAnim()
    {
        // Ends a slide-in still under way, which would otherwise pull against the exit.
        moveTrans.KillTweens();
        moveTrans.TweenLocalPosition(new Vector2(-Screen.Width, 0), CloseSeconds);
    }

    /// <summary>
    /// Needs a parent. Called on several lines in turn, it leaves them last in the order of the
    /// calls, which is how the shop sorts its cells.
    /// </summary>
    public void MoveToEnd() => Node.SiblingIndex = Node.Parent!.Children.Count - 1;

    private void Place(float x)
    {
        // A running tween would move the line away again after it is placed.
        moveTrans.KillTweens();
        moveTrans.LocalPosition = new Vector2(x, 0);
    }
}
