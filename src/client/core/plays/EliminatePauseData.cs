namespace Mellowpop.Client.Core;

/// <summary>The play as it stands when the pause window or an offer of more moves opens.</summary>
public sealed class EliminatePauseData
{
    public int level;
    public EliminateLevelType levelType;

    /// <summary>Continues already taken in this play.</summary>
    public int addStepNumAfterFailled;
    public int relive_ad_num;

    /// <summary>Items of the daily collection task destroyed so far.</summary>
    public int collectCount;
    public int residueTargetNum;
}
