/*
 * Prices a continue in coins and picks its bonus boosters, both from the count of continues that
 * GameData carries. The purchase for money is wired up as well, but InAppBuyBtnVisible keeps its
 * button hidden.
 */
namespace Mellowpop.Client.Level;

/// <summary>Moves for coins. Each continue in a play costs more, and brings better boosters.</summary>
public sealed class AddStepCountViewModel : OutOfMovesViewModel
{
    // By the continues already taken.
    private static readonly PrePropType[][] BonusBoosters =
    [
        [],
        [PrePropType.Line],
        [PrePropType.Line, PrePropType.Bomb],
        [PrePropType.Exchange, PrePropType.Bomb],
        [PrePropType.Exchange, PrePropType.Exchange],
    ];

    private readonly InAppPurchaseData.Item? buyStepInAppItem =
        Game.InAppPurchaseData.GetItem(InAppPurchaseData.InAppPurchaseCommodityType.BuyStep);

    public int RewardPropIndex => GameData.addStepNumAfterFailled;

    /// <summary>Moves are not on sale for money.</summary>
    public bool InAppBuyBtnVisible => false;

    /// <summary>
    /// Without a product, or without a price for it, the text is empty.
    /// </summary>
    public string InAppBuyText => buyStepInAppItem?.PriceStr ?? "";

    public IRelayCommand InAppBuyCommand => field ??= BuyCommandFor(OnClickInAppBuyBtn);

    protected override int TipTextId => Texts.MovesForCoins;

    /// <summary>
    /// The price rises by the same amount for each continue until the cap: after two it is the
    /// minimum plus twice AddStepSpaceCost, if that is below the maximum.
    /// </summary>
    public override int GetCostCoin() => Math.Min(
        ZoduzOdivConst.AddStepMinCost + ZoduzOdivConst.AddStepSpaceCost * GameData.addStepNumAfterFailled,
        ZoduzOdivConst.AddStepMaxCost);

    /// <summary>
    /// The clamp lets the last row stand for four continues or more, so a count of 7 reads row 4.
    /// The spread returns a new array, which keeps the static table out of the caller's hands.
    /// </summary>
    protected override PrePropType[] GetAddProp() =>
        [.. BonusBoosters[Math.Clamp(RewardPropIndex, 0, BonusBoosters.Length - 1)]];

    private void OnClickInAppBuyBtn() =>
        Buy(buyStepInAppItem, PaySource.BuySteps, () => Continue(watchVideoCount: 0, AddStepNum, GetAddProp()));
}
