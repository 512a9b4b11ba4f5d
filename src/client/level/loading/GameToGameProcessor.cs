/*
 * Closes the finished board after a short wait, then runs the shared level entry that loads the
 * next one.
 */
namespace Mellowpop.Client.Level;

/// <summary>From a won level straight into another.</summary>
public sealed class GameToGameProcessor(EliminateLevelSetupInfo setupInfo, Action? onCallback)
    : GameProcessor(setupInfo, onCallback)
{
    private const float CloseDelay = 0.2f;

    public override void Start() => Routine.Start(StartProcess());

    private IEnumerator<Wait> StartProcess()
    {
        yield return Wait.Seconds(CloseDelay);
        // Comes before EnterLevel, since showing a level can fail with AREADY_SHOWING.
        CloseBoard();
        yield return Wait.For(EnterLevel());
    }
}
