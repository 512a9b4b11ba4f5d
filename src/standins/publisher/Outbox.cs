namespace Mellowpop.Standins.Publisher;

/// <summary>Gives answers in order, on the main thread, and never in the frame of their request.</summary>
internal sealed class Outbox
{
    private readonly List<(int DueFrame, Action Deliver)> waiting = [];
    private readonly PublisherScript script;
    private readonly Ticker ticker;

    public Outbox(PublisherScript script) => (this.script, ticker) = (script, new(StepPhase.Posted, DeliverDue));

    /// <summary>The name of the game's object that takes the messages.</summary>
    public string Receiver { get; set; } = "";

    public void Send(string message, string text) => Later(() => Native.SendMessage(Receiver, message, text));

    public void Send(string message, object record) => Send(message, JsonSerializer.Serialize(record));

    public void Later(Action deliver)
    {
        waiting.Add((Time.Frame + 1 + (int)(script.DelaySeconds * Host.StepsPerSecond), deliver));
        ticker.IsAwake = true;
    }

    private void DeliverDue()
    {
        while (waiting.FindIndex(static answer => answer.DueFrame <= Time.Frame) is >= 0 and var index)
        {
            var deliver = waiting[index].Deliver;
            waiting.RemoveAt(index);
            deliver();
        }

        ticker.IsAwake = waiting.Count > 0;
    }
}
