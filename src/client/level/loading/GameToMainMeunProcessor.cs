namespace Mellowpop.Client.Level;

/// <summary>From a finished level back to the home screen.</summary>
public sealed class GameToMainMeunProcessor : TransitionProcessor
{
    private const float Delay = 1.8f;

    public override void Start() => Routine.Start(StartProcess());

    private IEnumerator<Wait> StartProcess()
    {
        yield return Wait.Seconds(Delay);
        ReturnHome(Finish);
    }
}
