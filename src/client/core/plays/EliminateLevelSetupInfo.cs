namespace Mellowpop.Client.Core;

/// <summary>How a level is started. Every start builds a new one.</summary>
public sealed class EliminateLevelSetupInfo
{
    public int level = 1;

    /// <summary>Set by the loading processor.</summary>
    public EliminateLevelType levelType;

    /// <summary>Moves added when the board starts.</summary>
    public int giveSteps;

    /// <summary>The play was started through a rewarded video.</summary>
    public bool isWatchVideo;

    /// <summary>The chosen pre-level boosters, in the window's order.</summary>
    public PrePropType[] freeProps = [];

    public int Level { get => level; set => level = value; }

    public EliminateLevelType LevelType { get => levelType; set => levelType = value; }

    public int GiveSteps { get => giveSteps; set => giveSteps = value; }

    public bool IsWatchVideo { get => isWatchVideo; set => isWatchVideo = value; }

    public PrePropType[] FreeProps { get => freeProps; set => freeProps = value; }
}
