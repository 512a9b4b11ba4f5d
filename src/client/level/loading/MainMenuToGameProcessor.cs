/*
 * Fades the music out and hides the home screen, then hands over to the shared level entry.
 */
namespace Mellowpop.Client.Level;

/// <summary>From the home screen into a level.</summary>
public sealed class MainMenuToGameProcessor(EliminateLevelSetupInfo setupInfo, Action? onCallback)
    : GameProcessor(setupInfo, onCallback)
{
    public override void Start() => Routine.Start(StartProcess());

    private IEnumerator<Wait> StartProcess()
    {
        Game.AudioService.StopMusic(fadeOut: true);
        Game.HideMainCity();
        // This can return before loading ends; only Finish makes IsDone true.
        yield return Wait.For(EnterLevel());
    }
}
