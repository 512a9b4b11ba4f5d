/*
 * Stores the purchase totals as three values in the order that Exchange lists them, so an added
 * one belongs after lastPaymentTime; a userSpendMoney of 1999 stands for 19.99.
 */
namespace Mellowpop.Client.Player;

/// <summary>Purchase totals.</summary>
public sealed class PlayerAppPurchaseData : SaveRecord
{
    public int paymentNum;

    /// <summary>In hundredths.</summary>
    public int userSpendMoney;
    public DateTime lastPaymentTime;

    public static string ToDataString(PlayerAppPurchaseData data) => Write(data);

    public static PlayerAppPurchaseData ToPlayerData(string? text) => Read<PlayerAppPurchaseData>(text);

    internal override void Exchange(RecordValues values)
    {
        values.Next(ref paymentNum);
        values.Next(ref userSpendMoney);
        values.Next(ref lastPaymentTime);
    }
}
