namespace Mellowpop.Client.Core;

/// <summary>
/// Escape is the way back: it presses the close button of the topmost window that has one, and on the board with no
/// window over it the exit of its display. A press goes where a click would, so a window that covers the button, or
/// one that takes no input yet, keeps it from being pressed.
/// </summary>
internal sealed class BackKey
{
    private const string CloseButton = "close";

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
        var button = shown.Select(CloseOf).OfType<Button>().FirstOrDefault();
        if (button is not null)
        {
            if (button.IsInteractable && button.Node.IsReachable())
            {
                button.Click();
            }
        }
        else if (shown.Count == 0 && GameStart.Instance.GameState == GameState.Game)
        {
            Eliminate.instance.PressExit();
        }
    }

    private static Button? CloseOf(ZoduzOdivWindowBase window) =>
        window.Node.FindDeep(CloseButton)?.Get<Button>() is { Node.ActiveInTree: true } button ? button : null;
}
