/*
 * Names four states of the game, numbered from 0 in this order.
 */
namespace Mellowpop.Client.Core;

public enum GameState
{
    MainMenu,
    Loading,
    Game,
    WinOrLose,
}
