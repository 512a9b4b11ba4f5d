/*
 * Replays a level without the window clearing and the wait that EnterLevel brings.
 */
namespace Mellowpop.Client.Level;

/// <summary>The lost level once more, in place.</summary>
public sealed class RetryGameProcessor(EliminateLevelSetupInfo setupInfo, Action? onCallback)
    : GameProcessor(setupInfo, onCallback)
{
    public override void Start()
    {
        Game.GameState = GameState.Game;
        // Raised before the load because ShowBoard passes it to Retry: the first replay after
        // EnterLevel's reset sends 1.
        Game.ReStartGameTimesOnThisLaunch++;
        LoadWhenReady();
    }

    protected override LoadingState ShowBoard(int level, LevelDifficulty difficulty) =>
        Board.Retry(level, Game.ReStartGameTimesOnThisLaunch, difficulty);
}
