/*
 * Tracks the player's level, the stars of each level and the streaks. One signed number,
 * continueWinLevel, holds both streaks: above zero for wins in a row, below zero for losses. Stars
 * lie in a list with level 1 at index 0. The level being played goes through playerPrefService
 * instead of PlayerData.
 */
namespace Mellowpop.Client.Player;

public sealed partial class PlayerManager
{
    public int GetPlayerContinueWinLevel() => PlayerData.userLevelData.continueWinLevel;

    /// <summary>
    /// A stored -3 gives 3 losses, while a win streak of 4 gives 0.
    /// </summary>
    public int GetPlayerConsecutiveLoseLevels() => Math.Max(0, -GetPlayerContinueWinLevel());

    private void SetPlayerContinueWinLevel(int value) =>
        Set(out PlayerData.userLevelData.continueWinLevel, value, UserDataType.LevelData);

    public int GetPlayerEnterLevelNum() => PlayerData.userLevelData.enterLevelNum;

    public void SetPlayerEnterLevelNum(int value) =>
        Set(out PlayerData.userLevelData.enterLevelNum, value, UserDataType.LevelData);

    public int GetPlayerRushWinLevels() => PlayerData.userLevelData.rushWinLevels;

    /// <summary>Never below 1. The correction reaches the store with the next write of the level.</summary>
    public int GetPlayerLevel() => PlayerData.playerLevel = Math.Max(1, PlayerData.playerLevel);

    public void SetPlayerLevel(int level) => Set(out PlayerData.playerLevel, level, UserDataType.PlayerLevel);

    /// <summary>
    /// Gives 0 for a level below 1 or past the end of the list.
    /// </summary>
    public int GetPlayerStarNum(int level) => PlayerData.userLevelScore.levelWinStarNum.ElementAtOrDefault(level - 1);

    /// <summary>Overwrites; keeping the best result is the caller's business.</summary>
    public void SetPlayerStarNum(int level, int StarNum)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(level, 1);
        var stars = PlayerData.userLevelScore.levelWinStarNum;
        // Pads with zeros up to the level: 3 entries and level 6 add three, so index 5 exists.
        // Math.Max avoids a negative array size when the list is already long enough.
        stars.AddRange(new int[Math.Max(0, level - stars.Count)]);
        stars[level - 1] = StarNum;
        AddSaveDataType(UserDataType.LevelScore);
    }

    /// <summary>
    /// A losing streak is cut to 0 first: -3 becomes 1, and 2 becomes 3.
    /// </summary>
    public void AddPlayerContinueWinLevel() => SetPlayerContinueWinLevel(Math.Max(0, GetPlayerContinueWinLevel()) + 1);

    /// <summary>
    /// The mirror case: 2 becomes -1, and -1 becomes -2.
    /// </summary>
    public void AddPlayerContinueLoseLevel() => SetPlayerContinueWinLevel(Math.Min(0, GetPlayerContinueWinLevel()) - 1);

    public void AddPlayerEnterLevelNum() => SetPlayerEnterLevelNum(GetPlayerEnterLevelNum() + 1);

    public void AddPlayerRushWinLevels() => SetRushWinLevels(Math.Max(0, GetPlayerRushWinLevels()) + 1);

    public void ClearPlayerRushWinLevels() => SetRushWinLevels(0);

    /// <summary>The level being played, 0 outside one. It is stored at once and not uploaded.</summary>
    public int GetPlayerEnterLevel() => playerPrefService.GetPlayerEnterLevel();

    public void SetPlayerEnterLevel(int value) => playerPrefService.SetPlayerEnterLevel(value);

    private void SetRushWinLevels(int value) =>
        Set(out PlayerData.userLevelData.rushWinLevels, value, UserDataType.LevelData);
}
