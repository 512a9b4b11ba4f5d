namespace Mellowpop.Standins.Publisher;

/// <summary>Settles each request: as scripted, or by the player on a card. It shows one card at a time.</summary>
internal sealed class Decisions
{
    public Card? OpenCard { get => field is { IsOpen: true } ? field : null; private set; }

    public void Decide(
        Outcome scripted, string topic, Action<Outcome> answer, float? seconds = null, string? detail = null)
    {
        if (scripted == Outcome.Ask && OpenCard is null)
        {
            OpenCard = new Card(topic, answer, seconds, detail);
        }
        else if (scripted != Outcome.NoAnswer)
        {
            answer(scripted == Outcome.Ask ? Outcome.Failure : scripted);
        }
    }

    /// <summary>For a request that has no card: unless scripted otherwise, it succeeds.</summary>
    public static void DecideAlone(Outcome scripted, Action<bool> answer)
    {
        if (scripted != Outcome.NoAnswer)
        {
            answer(scripted is Outcome.Ask or Outcome.Success);
        }
    }
}
