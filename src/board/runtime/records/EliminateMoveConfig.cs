namespace Mellowpop.Board.Runtime;

/// <summary>The board's motion and timing constants. Times are in seconds.</summary>
internal sealed class EliminateMoveConfig
{
    public static EliminateMoveConfig Instance { get; set; } = new();

    // Falling
    public readonly float fallStartSpeed = 4.33f;
    public readonly float spawnStartSpeed = 4.33f;
    public readonly float fallSpeedAcceleration = 0.67f;
    public readonly float fallMaxSpeed = 13.33f;
    public readonly float fallLockCountDown = 0.03f;
    public readonly float fallStartFollowSpeedMinus = 67f;

    // Pieces moving on the board; the speeds of swaps and gatherings are progress per second.
    public readonly float switchSpeed = 5f;
    public readonly float syntheticSpeed = 6.5f;
    public readonly float waveScale = 0f;
    public readonly float waveSpeed = 0f;
    public readonly float trainMoveSpeed = 1.5f;

    // Flights
    public readonly float missleFlyDelay = 0.25f;
    public readonly float targetFlyTimeCost = 1.8f;
    public readonly float targetCornerScale = 1.6f;
    public readonly float targetCornerAngle = -5f;
    public readonly float targetShakeTimeCost = 1f;
    public readonly float targetPopTimeCost = 0.8f;
    public readonly float targetShadowCornerScale = 0.3f;
    public readonly float stepAddCornerHeightScale = 2f;
    public readonly float stepAddFlyTimeCost = 1f;
    public readonly float stepAddFlyDelayTime = 0.1f;
    public readonly float generateFlyTimeCost = 3f;

    // How long a cell takes and gives no falling piece
    public readonly float itemDestroyLockGridFall = 0.2f;
    public readonly float propReactLockGridFall = 0.5f;
    public readonly float itemSyntheticLockGridFall = 0f;

    // Colour ball
    public readonly float exchangeBallStagger = 0.08f;
    public readonly float exchangeBallShootSpeed = 3f;
    public readonly float exchangeBallTargetFlyDelay = -1f;
    public readonly float exchangeBallBombTriggerGap = 0.03f;
    public readonly float exchangeBallTwoTypeGap = 0.5f;

    // Cascades: how long a match must have been on the board, and the gap between its pieces
    public readonly float propDelayTime = 0.05f;
    public readonly float matchDelayTime = 0.1f;
    public readonly float matchDestroyTimeGap = 0f;

    // Bonus time; the two flight times are per unit of path length.
    public readonly float bonusTimeCoinFlyTimeCost = 0.1f;
    public readonly float stepToPropFlyTimeCost = 0.03f;
    public readonly float bonusTimeInteractionDelay = 2f;
}
