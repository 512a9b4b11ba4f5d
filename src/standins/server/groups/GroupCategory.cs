namespace Mellowpop.Standins.Server.Groups;

/// <summary>The kinds of group, by the numbers that the game sends.</summary>
internal enum GroupCategory
{
    StarRank = 0,
    SkyRace = 1,
    SpaceMission = 2,
    League = 101,
}
