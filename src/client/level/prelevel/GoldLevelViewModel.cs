namespace Mellowpop.Client.Level;

/// <summary>Starts a bonus level, in which the player collects coins.</summary>
public sealed partial class GoldLevelViewModel : PreLevelViewModel
{
    /// <summary>The title.</summary>
    [ObservableProperty]
    public partial string HardLevelText { get; set; } = "";

    public override void Show()
    {
        base.Show();
        HardLevelText = Text(Texts.GoldLevelTitle);
        RefreshToolState(EliminateLevelType.None);
    }

    protected override void OnClickPlayBtn()
    {
        // The hide comes on a later frame, so the slots still hold the choice below.
        Close();
        if (!HasLife)
        {
            Game.UIManager.OpenBuyLifeWindow(null);
        }
        else if (Game.GameState == GameState.WinOrLose)
        {
            Game.StartGameToGame(MakeSetup(isWatchVideo: false));
        }
        else
        {
            Game.StartGame(MakeSetup(isWatchVideo: false));
        }
    }
}
