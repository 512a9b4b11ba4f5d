namespace Mellowpop.Journeys.Tests;

internal static class Stage
{
    /// <summary>A game with all its services, no backend and nothing on the screen.</summary>
    public static GameDriver Empty(int level = 1) =>
        new(new GameSetup { Level = level, EntersGame = false, UsesBackend = false });
}
