namespace Mellowpop.Board.Rules;

partial class EliminateReact
{
    /// <summary>A rough guess at whether one action would clear every remaining target. Changes nothing.</summary>
    /// <param name="isUIPropJudge">Also tries the hammer.</param>
    /// <param name="uiPropType">The booster that would win; none for a swap.</param>
    public bool ExistSomeReactionClearAllTarget(
        EliminateGamingUI gamingUI, bool isUIPropJudge, out UIPropType uiPropType)
    {
        uiPropType = UIPropType.None;
        if (AlmostWonCheck.Prepare(manager, gamingUI) is not { } check)
        {
            return false;
        }

        if (isUIPropJudge && check.HammerWins())
        {
            uiPropType = UIPropType.Hammer;
        }
        else if (check.CrossWins())
        {
            uiPropType = UIPropType.Horizon;
        }

        return uiPropType != UIPropType.None || check.SwapWins();
    }
}
