namespace Mellowpop.Client.Events;

/// <summary>
/// How an event's start window waits for its join: ten waits of half a second at the most, cut short by a join that
/// succeeds. A join that fails never answers, so the wait runs out.
/// </summary>
public static class JoinWait
{
    private const float Steps = 5;
    private const float Step = 0.5f;
    private const float StepSeconds = 0.5f;

    /// <param name="join">Sends the join, and calls its argument once the join has succeeded.</param>
    /// <param name="done">Told at the end of the wait whether the join succeeded.</param>
    public static IEnumerator<Wait> Run(Action<Action> join, Action<bool> done)
    {
        float counter = 0;
        bool isJoined = false;
        join(() => (isJoined, counter) = (true, Steps));
        while (counter < Steps)
        {
            counter += Step;
            yield return Wait.Seconds(StepSeconds);
        }

        done(isJoined);
    }
}
