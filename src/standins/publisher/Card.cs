namespace Mellowpop.Standins.Publisher;

/// <summary>A modal card over the whole game, marked as simulated. It ends once, however it is clicked.</summary>
public sealed class Card
{
    private readonly Ticker clock;
    private Action<Outcome>? onEnd;
    private float elapsed;

    /// <param name="topic">Names the template "Simulated{topic}" and the texts "{topic}Title" and so on.</param>
    /// <param name="seconds">After this it ends by itself with success; it needs a progress bar then.</param>
    internal Card(string topic, Action<Outcome> onEnd, float? seconds = null, string? detail = null)
    {
        this.onEnd = onEnd;
        Node = Template.Get($"Simulated{topic}").Create();
        Write("mark", Sheet.Text("Simulated"));
        Write("title", Sheet.Text($"{topic}Title"));
        Write("note", Sheet.Text($"{topic}Note"));
        Write("detail", detail ?? "");
        Offer("accept", $"{topic}Accept", Outcome.Success);
        Offer("decline", $"{topic}Decline", Outcome.Cancel);
        var bar = Node.GetInChildren<ProgressBar>();
        clock = new Ticker(StepPhase.Posted, () => Advance(bar!, seconds!.Value)) { IsAwake = seconds is not null };
    }

    /// <summary>Its buttons are the descendants "accept" and "decline".</summary>
    public Node Node { get; }

    internal bool IsOpen => onEnd is not null;

    private void Write(string child, string text) => Node.FindDeep(child)?.GetInChildren<Label>()?.Text = text;

    private void Offer(string child, string textName, Outcome outcome)
    {
        if (Node.FindDeep(child) is { } button)
        {
            Write(child, Sheet.Text(textName));
            button.Require<Button>().Clicked += () => End(outcome);
        }
    }

    private void Advance(ProgressBar bar, float seconds)
    {
        elapsed += Time.UnscaledDelta;
        bar.Value = elapsed / seconds;
        if (elapsed >= seconds)
        {
            End(Outcome.Success);
        }
    }

    private void End(Outcome outcome)
    {
        (var answer, onEnd) = (onEnd, null);
        clock.IsAwake = false;
        Node.Destroy();
        answer?.Invoke(outcome);
    }
}
