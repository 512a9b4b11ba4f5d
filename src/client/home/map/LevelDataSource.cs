namespace Mellowpop.Client.Home;

public interface IDataSource
{
    /// <summary>Null for a level that has no button.</summary>
    LevelButtonInfo? GetLevelData(int level);
}

/// <summary>The levels as the player's progress shows them.</summary>
public sealed class LevelDataSource : IDataSource
{
    private readonly Dictionary<int, LevelButtonInfo> levelButtonInfos = [];

    public LevelButtonInfo? GetLevelData(int level)
    {
        var game = GameStart.Instance;
        if (game.IsOutOfLevelRange(level))
        {
            return null;
        }

        if (!levelButtonInfos.TryGetValue(level, out var info))
        {
            levelButtonInfos[level] = info = new LevelButtonInfo { Level = level };
        }

        int stars = game.PlayerManager.GetPlayerStarNum(level);
        (info.OneStar, info.TwoStars, info.ThreeStars) = (stars > 0, stars > 1, stars > 2);
        info.PlayerLevel = game.PlayerManager.GetPlayerLevel();
        info.Type = game.LevelData.GetItem(level)?.LevelType ?? info.Type;
        return info;
    }
}
