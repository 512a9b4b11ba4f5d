namespace Mellowpop.Client.Home;

/// <summary>Something on the map that stands for a level.</summary>
public interface ILevelButton
{
    /// <summary>In the world.</summary>
    Vector2 Position { get; }

    LevelButtonInfo? LevelData { get; }

    /// <summary>-1 while it stands for none.</summary>
    int Level { get; }

    void SetData(LevelButtonInfo? levelData);
}
