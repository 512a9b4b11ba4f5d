/*
 * Plays a level's board as one of the monkey's acts, which Act chooses only while IsAtBoard holds.
 * An act either swipes a piece at once, or waits for the board to rest and starts the hinted move.
 * Before that move, each new play has its move count changed once, and a count of moves without
 * effect is kept across acts to find a board that is stuck.
 */
using Mellowpop.Engine.Input;
using Mellowpop.Workshop.Playtests;

namespace Mellowpop.Workshop.Soak;

internal sealed partial class Monkey
{
    private const float LongestBusySeconds = 120;
    private const int MostRefusedMoves = 40;
    private const int MovesToWinWith = 40;

    private readonly BoardDriver board;
    private object? play;
    private int movesUsed;
    private int refusedMoves;

    private bool IsAtBoard => Game.GameState == GameState.Game && driver.Publisher.Card is null
        && driver.Windows.IsIdle && driver.Windows.GetShowNormalWindow() == 0
        && !driver.Shows(UIWindowNameType.GameLoadingWindow) && board.Manager.isShowing && !board.IsOver
        && !board.Manager.gamingUI.settingFoldPanel.Node.Active;

    private void PlayBoard()
    {
        if (trial.OneIn(6))
        {
            SwipeAnyPiece();
            return;
        }

        // The wait also ends when the board is left, hence the second look at IsAtBoard below.
        // Unsound content gets 3 seconds, and the act then ends without a finding.
        bool rests = Host.RunUntil(() => !IsAtBoard || board.IsQuiet, ExpectsSoundContent ? LongestBusySeconds : 3);
        if (!rests && ExpectsSoundContent)
        {
            throw new FindingException(
                $"The board of level {Game.PlayingLevel} does not come to rest: {BoardReport.Describe(board.Manager)}");
        }

        if (rests && IsAtBoard)
        {
            LoadTheDice();
            CountRefusal();
            trial.Note("make the hinted move");
            board.StartHintedMove();
        }
    }

    private void SwipeAnyPiece()
    {
        var from = board.ScreenPosition(trial.Pick(board.Manager.currentPage.Cells));
        var to = from + Calc.Rotate(Vector2.UnitX * 80, 90 * trial.Chance.Range(0, 4));
        trial.Note($"swipe {from:F0} to {to:F0}");
        Host.Drag(from, to, frames: 2);
    }

    /// <summary>Left alone, most plays would be long and lost. This has many won, and many end soon.</summary>
    private void LoadTheDice()
    {
        // A tutorial's play is not remembered, so it is looked at again at the next hinted move.
        if (play == Game.GameStatisticsData || board.Manager.ShouldTutoral())
        {
            return;
        }

        (play, refusedMoves) = (Game.GameStatisticsData, 0);
        int left = board.Facade.GetCurrentStepCount();
        // Never above zero: with 20 moves left and 2 drawn, 18 are taken away; with 1 left, none.
        int soonOver = Math.Min(0, trial.Chance.Range(1, 4) - left);
        int added = IsKeen ? MovesToWinWith : trial.Pick(MovesToWinWith, soonOver);
        trial.Note($"level {Game.PlayingLevel} with {left + added} moves");
        board.Facade.AddSteps(added, silent: true);
    }

    private void CountRefusal()
    {
        // Runs before the next hint, so it judges what came since the last one. The right side
        // still reads the old movesUsed; any move used sets the count back to 0.
        int used = board.Facade.GetInteractionUsedCount();
        (movesUsed, refusedMoves) = (used, used == movesUsed ? refusedMoves + 1 : 0);
        Trial.Require(
            refusedMoves < MostRefusedMoves || !ExpectsSoundContent,
            $"The board of level {Game.PlayingLevel} rests, but takes no move.");
    }
}
