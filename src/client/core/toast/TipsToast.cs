/*
 * Shows a short text in a view loaded from a template and takes it away after a delay in seconds.
 * The static Show loads the view, makes the toast and calls the instance Show, which attaches the
 * node, plays the enter animation and starts a routine on the view. When its wait ends, that
 * routine calls Cancel, which plays the exit animation, if there is one, and then destroys the
 * node.
 */
namespace Mellowpop.Client.Core;

/// <summary>A short text over every window that leaves by itself. Toasts don't queue; they overlap.</summary>
public sealed class TipsToast
{
    private readonly Node viewGroup;

    private TipsToast(TipsView view, Node viewGroup, string text, float duration) =>
        (View, this.viewGroup, Text, Duration) = (view, viewGroup, text, duration);

    /// <summary>The template of all later toasts. Empty restores the default.</summary>
    public static string ViewName
    {
        get => PerHost.Get<Shared>().viewName is { Length: > 0 } name ? name : WindowService.PathOf(nameof(TipsView));
        set => PerHost.Get<Shared>().viewName = value;
    }

    public float Duration { get; }

    public string Text { get; }

    public TipsView View { get; }

    public static Node GetCurrentViewGroup() => GameStart.Instance.WindowService.WindowContainer.Node;

    public static TipsToast Show(string text, float duration) => Show(null, null, text, duration);

    public static TipsToast Show(string? viewName, Node? viewGroup, string text, float duration)
    {
        var locator = GameStart.Instance.WindowService.UIViewLocator;
        // A null or empty name falls back to ViewName; if no view is loaded, the exception comes
        // before a toast exists.
        var view = locator.LoadView<TipsView>(string.IsNullOrEmpty(viewName) ? ViewName : viewName)
            ?? throw new FileNotFoundException("Not found the \"ToastView\".");
        var toast = new TipsToast(view, viewGroup ?? GetCurrentViewGroup(), text, duration);
        toast.Show();
        return toast;
    }

    public void Show()
    {
        // Switched on under its parent, so that the animation's start is a place in the group.
        View.Node.Active = false;
        View.Node.SetParent(viewGroup);
        View.Node.Active = true;
        View.tipsText.Text = Text;
        View.EnterAnimation?.Play();
        View.StartRoutine(DelayDismiss(Duration));
    }

    public void Cancel()
    {
        // The view may be gone by the time the delay ends, for instance after an earlier Cancel.
        if (!View.IsAlive())
        {
            return;
        }

        if (View is { Visibility: true, ExitAnimation: { } exit })
        {
            // Subscribed before playing, so that the end is not missed even if it comes at once.
            exit.Ended += Remove;
            exit.Play();
        }
        else
        {
            Remove();
        }
    }

    private IEnumerator<Wait> DelayDismiss(float duration)
    {
        yield return Wait.Seconds(duration);
        Cancel();
    }

    private void Remove()
    {
        View.Node.Active = false;
        View.Node.Destroy();
    }

    private sealed class Shared
    {
        public string viewName = "";
    }
}
