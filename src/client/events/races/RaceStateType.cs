namespace Mellowpop.Client.Events;

/// <summary>Where a weekend race stands for the player.</summary>
public enum RaceStateType
{
    /// <summary>Below the level gate, or the server's clock is not known.</summary>
    Unable = -1,
    NoActivityTime = 0,

    /// <summary>Inside the window and not in a race, or the last race's result is taken: the player can join.</summary>
    ActivityTime = 1,
    RaceTime = 2,
    RaceFinishUnReward = 3,

    /// <summary>The window is over and a decided race's result is still to be taken.</summary>
    ActivityFinishUnReward = 4,
}
