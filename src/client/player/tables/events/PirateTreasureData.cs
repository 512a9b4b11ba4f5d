namespace Mellowpop.Client.Player;

/// <summary>The boxes of the win-streak track, in order.</summary>
public sealed class PirateTreasureData : ConfigureDataBase<PirateTreasureData.Item>
{
    public sealed class Item : RewardRow
    {
        public int SuccessiveVictoriesNum;
    }
}
