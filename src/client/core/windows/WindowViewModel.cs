namespace Mellowpop.Client.Core;

/// <summary>
/// What the view models of all windows share. One is made at the first open and serves every later one.
/// </summary>
public abstract partial class WindowViewModel : ObservableObject
{
    /// <summary>
    /// Whether the window takes clicks. Off while it waits for a video or a purchase, and as it leaves.
    /// </summary>
    [ObservableProperty]
    public partial bool Interaction { get; set; }

    public InteractionRequest HideRequest { get; } = new();

    public IRelayCommand CloseCommand => field ??= CommandFor(OnClickCloseBtn);

    protected static GameStart Game => GameStart.Instance;

    /// <summary>The window has become visible: fill in texts, add listeners.</summary>
    public virtual void Show() => Interaction = true;

    /// <summary>The window's enter animation has played to its end.</summary>
    public virtual void OnShowAnimFinish()
    {
    }

    /// <summary>The window begins to leave; its exit animation follows.</summary>
    public virtual void OnHideStart()
    {
    }

    /// <summary>The window is gone: remove listeners, answer the opener.</summary>
    public virtual void Hide() => (Interaction, timesHidden) = (false, timesHidden + 1);

    /// <summary>
    /// Its window could not be made, so it never showed. An opener that waits for the hide is told now; the view
    /// models that answer with the player's choice have none to give.
    /// </summary>
    internal virtual void OnWindowNotMade()
    {
    }

    /// <summary>Heard while the window is shown. By default every binding is read again.</summary>
    public virtual void OnLanguageChanged() => OnPropertyChanged(string.Empty);

    /// <summary>Shuts the gate and asks the window to leave.</summary>
    public void Close()
    {
        Interaction = false;
        HideRequest.Raise();
    }

    protected static string Text(int id) => LanguageService.Current.GetLocalText(id);

    protected static string Text(int id, object value) => string.Format(CultureInfo.InvariantCulture, Text(id), value);

    /// <summary>How every click begins: it sounds, and it counts only while the gate is open.</summary>
    protected bool AcceptClick()
    {
        this.PlayButtonClick();
        return Interaction;
    }

    /// <summary>The command of a button whose handler runs for accepted clicks only.</summary>
    protected IRelayCommand CommandFor(Action handler) => Guarded(AcceptClick, handler);

    /// <summary>An accepted click on the close button.</summary>
    protected virtual void OnClickCloseBtn() => Close();

    private static RelayCommand Guarded(Func<bool> accepts, Action handler) => new(() =>
    {
        if (accepts())
        {
            handler();
        }
    });
}

/// <summary>A view model that hands itself to its opener once its window has hidden.</summary>
public abstract class WindowViewModel<TSelf> : WindowViewModel
    where TSelf : WindowViewModel<TSelf>
{
    public Action<TSelf>? OnWindowHide { get; set; }

    public override void Hide()
    {
        base.Hide();
        AnswerOpener();
    }

    internal override void OnWindowNotMade() => AnswerOpener();

    /// <summary>
    /// Calls the opener back, once a showing: a window that answers early is not heard again at its hide.
    /// </summary>
    protected void AnswerOpener()
    {
        (var answer, OnWindowHide) = (OnWindowHide, null);
        answer?.Invoke((TSelf)this);
    }
}
