namespace Mellowpop.Client.Level;

/// <summary>How the player decided after the moves ran out. Not to continue loses the level.</summary>
public delegate void ContinueCallback(bool isContinue, int watchVideoCount, int addStep, PrePropType[]? addProps);

/// <summary>
/// A window on the way from the last move to the player's decision. It takes input only once it has come to rest, so
/// that a tap meant for the board decides nothing.
/// </summary>
public abstract class ContinueViewModel : WindowViewModel
{
    public EliminatePauseData GameData { get; set; } = new();

    /// <summary>Called once, as the window begins to leave, or handed on to the next window.</summary>
    public ContinueCallback? OnWindowHide { get; set; }

    // The language may have changed since the last showing.
    public override void Show() => OnPropertyChanged(string.Empty);

    public override void OnShowAnimFinish() => Interaction = true;

    protected void Continue(int watchVideoCount, int addStep, PrePropType[]? addProps = null)
    {
        Close();
        OnWindowHide?.Invoke(isContinue: true, watchVideoCount, addStep, addProps);
    }
}
