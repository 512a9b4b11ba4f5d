namespace Mellowpop.Client.Home;

/// <summary>What the map knows of a level. There is one for each level, shared and refilled.</summary>
public sealed class LevelButtonInfo
{
    public int Level;
    public EliminateLevelType Type;
    public int PlayerLevel;
    public bool OneStar;
    public bool TwoStars;
    public bool ThreeStars;

    /// <summary>It stands for the league's entrance, after the last level.</summary>
    public bool IsLeague;

    public bool HasStar(int index) => index switch { 0 => OneStar, 1 => TwoStars, 2 => ThreeStars, _ => false };
}
