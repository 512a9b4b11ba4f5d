/*
 * Gives the pre-level windows their shared texts, a play command that each subclass answers, and a
 * callback to whoever opened them.
 */
namespace Mellowpop.Client.Level;

/// <summary>What the windows between the map and a level share.</summary>
public abstract partial class PreLevelViewModel : LevelStartViewModel
{
    public Action? OnWindowHide { get; set; }

    [ObservableProperty]
    public partial string SelectPropTip { get; set; } = "";

    [ObservableProperty]
    public partial string PlayText { get; set; } = "";

    public IRelayCommand PlayCommand => field ??= CommandFor(OnClickPlayBtn);

    public override void Show()
    {
        base.Show();
        PlayText = Text(Texts.Play);
        SelectPropTip = Text(Texts.ChooseBoosters);
    }

    public override void Hide()
    {
        base.Hide();
        OnWindowHide?.Invoke();
    }

    /// <summary>
    /// A window that was not made has no Hide to report through, so the opener gets its callback
    /// here.
    /// </summary>
    internal override void OnWindowNotMade() => OnWindowHide?.Invoke();

    protected abstract void OnClickPlayBtn();
}
