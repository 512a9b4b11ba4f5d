/*
 * Keeps the HUD's counters in step with the manager's totals and the statistics of the level. The
 * HUD holds the moves left; AddInteractionCount copies its result into interactionLeftCount,
 * whereas MinusOneInteractionShow changes the HUD's number alone.
 */
namespace Mellowpop.Board.Runtime;

partial class EliminateManager
{
    public int GetInteractionCountDown() => gamingUI?.interactionCountDown ?? 0;

    public Vector2 GetInteractionShowPosition() => gamingUI?.GetInteractionShowPosition() ?? Vector2.Zero;

    /// <summary>Adds moves, without the counter's animation when <paramref name="silent"/>.</summary>
    public bool AddInteractionCount(int count, bool silent)
    {
        if (count == 0 || gamingUI is null)
        {
            return false;
        }

        // Moves added to an empty counter count as a retry: 0 plus 5 does, 1 plus 5 does not.
        if (count > 0 && gamingUI.interactionCountDown <= 0)
        {
            currentLevelRetryTimes++;
        }

        // Set before the count, so that the change on the next line already finds it.
        gamingUI.SetSilentAddInteraction(silent);
        gamingUI.InteractionCountDown = gamingUI.interactionCountDown + count;
        interactionLeftCount = gamingUI.interactionCountDown;
        // Held at 1 or more: a total of 3 with a count of -5 becomes 1, not -2.
        interactionTotalCount = Math.Max(1, interactionTotalCount + count);
        return true;
    }

    public void MinusOneInteractionShow()
    {
        if (GetInteractionCountDown() > 0)
        {
            gamingUI.InteractionCountDown = gamingUI.interactionCountDown - 1;
        }
    }

    public void AddBonusCount(int count)
    {
        PlaySound(EliminateSoundType.Bonus, timeControl: true);
        gamingUI.BonusCount += count;
    }

    /// <summary>
    /// Goes through SetOnHud, so a bonus set before the HUD exists is applied later, unlike
    /// AddBonusCount, which needs the HUD.
    /// </summary>
    public void SetBonusCount(int count) => SetOnHud(hud => hud.BonusCount = count);

    public Vector2 GetBonusUIPosition() => gamingUI?.GetBonusShowPosition() ?? Vector2.Zero;

    public void AddSyntheticCount(EliminateItemType itemType)
    {
        syntheticCounter.AddSyntheticCount(itemType, 1);
        dynamicStrategyGeneratePropInfor.ChangePropCount(itemType, -1);
    }

    public void FallMatchReaction() => dynamicStrategyGeneratePropInfor.ChangeMatchCount();

    public void AddExchangeChargeCount(int count) => syntheticCounter.AddExchangeChargeCount(count);

    public int GetExchangeChargeCount() => syntheticCounter.GetExchangeChargeCount();
}
