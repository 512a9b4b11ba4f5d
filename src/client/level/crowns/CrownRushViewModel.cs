/*
 * Fills the win streak's window on each showing and counts that showing, which is what keeps
 * CrownRushFlowProcessor from opening it again. The play button closes it and, if the opener
 * allowed it, goes on to the level.
 */
namespace Mellowpop.Client.Level;

/// <summary>Explains the win streak and shows how far it has come.</summary>
public sealed partial class CrownRushViewModel : WindowViewModel<CrownRushViewModel>
{
    /// <summary>The play button also opens the window of the player's level.</summary>
    public bool IsCanOpenLevelPanel { get; set; }

    [ObservableProperty]
    public partial float CrownProgress { get; set; }

    [ObservableProperty]
    public partial string Title { get; set; } = "";

    [ObservableProperty]
    public partial string TipText { get; set; } = "";

    [ObservableProperty]
    public partial string PlayText { get; set; } = "";

    public IRelayCommand PlayCommand => field ??= CommandFor(OnClickContinueBtn);

    public override void Show()
    {
        base.Show();
        Game.WindowPopupCounter.AddPopupCount<CrownRushWindow>(1);
        // The cast keeps the fraction: with a maximum of 3, crown 2 gives about 0.67, where
        // whole-number division would give 0.
        CrownProgress = (float)Game.PlayerManager.GetRushLevel() / ZoduzOdivConst.CrownRushMaxLevel;
        (Title, TipText, PlayText) = (Text(Texts.CrownRushTitle), Text(Texts.CrownRushTip), Text(Texts.CrownRushPlay));
    }

    private void OnClickContinueBtn()
    {
        Close();
        if (IsCanOpenLevelPanel)
        {
            Game.MapService.OpenCurLevelWindow();
        }
    }
}
