namespace Mellowpop.Client.Core;

/// <summary>
/// Escape is the way back. The topmost window that has a way out decides: a bubble open on it closes, as a tap beside
/// the bubble would close it, or else the window's way out is pressed while it shows, and nothing happens while it
/// does not, as before a chest is picked. On the board with no window over it, Escape is the exit of its display. A
/// press goes where a click would, so a window that covers the button, or one that takes no input yet, keeps it from
/// being pressed.
/// </summary>
internal sealed class BackKey
{
    /// <summary>What a bubble lies on: a button over the whole window that closes the bubble.</summary>
    private const string BesideBubble = "outside";

    private readonly UIManager windows;

    public BackKey(UIManager windows)
    {
        this.windows = windows;
        _ = new Ticker(StepPhase.Update, Step) { IsAwake = true };
    }

    private void Step()
    {
        if (Keyboard.WasPressed(Key.Escape))
        {
            Press();
        }
    }

    private void Press()
    {
        var shown = windows.ShownWindows.Where(window => window.Visibility && !window.IsDestroyed)
            .OrderByDescending(window => window.Canvas?.Order ?? 0).ToList();
        var (window, bubble) = shown.Select(window => (window, bubble: BubbleOn(window)))
            .FirstOrDefault(choice => choice.bubble is not null || choice.window.WayOut is not null);
        if (bubble is not null)
        {
            // Its button covers the window, bubble and all, so where it is reached is anywhere on the window.
            if (bubble.IsInteractable && Canvas.HitTest(bubble.Node.ScreenCentre())?.Node.IsWithin(window.Node) == true)
            {
                bubble.Click();
            }
        }
        else if (window?.WayOut is { Node.ActiveInTree: true, IsInteractable: true } button)
        {
            if (button.Node.IsReachable())
            {
                button.Click();
            }
        }
        else if (shown.Count == 0 && GameStart.Instance.GameState == GameState.Game)
        {
            Eliminate.instance.PressExit();
        }
    }

    private static Button? BubbleOn(ZoduzOdivWindowBase window) => window.Node.SelfAndDescendants(includeInactive: false)
        .FirstOrDefault(node => node.Name == BesideBubble)?.Get<Button>();
}
