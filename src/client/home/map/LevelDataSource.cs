namespace Mellowpop.Client.Home;

public interface IDataSource
{
    /// <summary>Null for a level that has no button.</summary>
    LevelButtonInfo? GetLevelData(int level);
}

/// <summary>The levels as the player's progress shows them, and the league's entrance after the last.</summary>
public sealed class LevelDataSource : IDataSource
{
    private readonly Dictionary<int, LevelButtonInfo> levelButtonInfos = [];

    public LevelButtonInfo? GetLevelData(int level)
    {
        var game = GameStart.Instance;
        bool isLeague = level == game.MaxLevel + 1;
        if (game.IsOutOfLevelRange(level) && !isLeague)
        {
            return null;
        }

        if (!levelButtonInfos.TryGetValue(level, out var info))
        {
            levelButtonInfos[level] = info = new LevelButtonInfo { Level = level };
        }

        // The entrance shows only while the league can be joined; its record stays for when it can.
        if (isLeague)
        {
            info.IsLeague = game.LeagueService.LeagueState == LeagueService.LeagueStateType.ActivityTime;
            return info.IsLeague ? info : null;
        }

        int stars = game.PlayerManager.GetPlayerStarNum(level);
        (info.OneStar, info.TwoStars, info.ThreeStars) = (stars > 0, stars > 1, stars > 2);
        info.PlayerLevel = game.PlayerManager.GetPlayerLevel();
        info.Type = game.LevelData.GetItem(level)?.LevelType ?? info.Type;
        return info;
    }
}
