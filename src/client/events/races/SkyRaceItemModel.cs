namespace Mellowpop.Client.Events;

/// <summary>One lane of a race window: a member and the craft that flies as they win.</summary>
public class SkyRaceItemModel
{
    public string UserID { get; set; } = "";

    public bool IsMySelf { get; set; }

    public int RankNo { get; set; }

    public string HeadUrl { get; set; } = "";

    public string PlayerName { get; set; } = "";

    public int LvNum { get; set; }

    public List<RewardInfo>? rewards { get; set; }

    /// <summary>The claim of the prize; only the player's own lane has one.</summary>
    public Action? RewardCommand { get; set; }

    public bool isGoldPass { get; set; }

    public RaceItemWindow? window { get; set; }
}
