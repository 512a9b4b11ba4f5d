namespace Mellowpop.Client.Level;

/// <summary>One member of the star rank's group as the level-won window shows it.</summary>
public sealed class SuccessStarRankItemModel
{
    /// <summary>The member's key in the group; the place's number where the group gave none.</summary>
    public string UserID { get; set; } = "";

    public bool IsMySelf { get; set; }

    /// <summary>The place shown, from 1.</summary>
    public int RankNo { get; set; }

    public string HeadUrl { get; set; } = "";

    public string PlayerName { get; set; } = "";

    public int StarNum { get; set; }

    /// <summary>The cell that last showed this member.</summary>
    public SuccessStarRankItem? RankItem { get; set; }

    /// <summary>Shells in place of stars; the won window's entry leaves it off.</summary>
    public bool IsSeafaringFestival { get; set; }

    public bool IsGoldNamePlayer { get; set; }
}
