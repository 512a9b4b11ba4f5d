namespace Mellowpop.Client.Events;

/// <summary>
/// How a race's join waits for its answer: at most five seconds, in steps of half a second, after which whoever
/// asked is usable again; a join that is never answered changes nothing.
/// </summary>
public static class RaceJoin
{
    private const float Steps = 5;
    private const float Step = 0.5f;
    private const float StepSeconds = 0.5f;

    public static IEnumerable<Wait> Await<TService>(TService race, Action onJoined)
        where TService : GroupRaceService<TService>
    {
        float counter = 0;
        race.Join(() =>
        {
            onJoined();
            counter = Steps;
        });
        while (counter < Steps)
        {
            counter += Step;
            yield return Wait.Seconds(StepSeconds);
        }
    }
}
