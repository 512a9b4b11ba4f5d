/*
 * Finds the configuration row of a booster by fixed row numbers, so the table's ids must agree
 * with the constants here. Callers use one method for pre-level boosters and another for those
 * used on the board.
 */
namespace Mellowpop.Client.Player;

/// <summary>When the boosters unlock, and how many come as a gift.</summary>
public sealed class PrePropConfigData : ConfigureDataBase<PrePropConfigData.Item>
{
    private const int PreLevelRow = 1;
    private const int HammerRow = 2;
    private const int LinesRow = 3;
    private const int ShuffleRow = 4;

    public Item? GetPrePropItem() => GetItem(PreLevelRow);

    /// <summary>
    /// Both line boosters share a row: InHorizon and InVertical each give row 3. A kind without a
    /// row here gives null.
    /// </summary>
    public Item? GetInPropItem(KnapsackItemType prop) => prop switch
    {
        KnapsackItemType.InHammer => GetItem(HammerRow),
        KnapsackItemType.InHorizon or KnapsackItemType.InVertical => GetItem(LinesRow),
        KnapsackItemType.InShuffle => GetItem(ShuffleRow),
        _ => null,
    };

    public sealed class Item : RewardRow
    {
        public int UnlockLevel;
        public int LanguageNo;
    }
}
