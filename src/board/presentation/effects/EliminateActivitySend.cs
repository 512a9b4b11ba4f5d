namespace Mellowpop.Board.Presentation;

/// <summary>Shows an event's boosters arriving at level start, and reports where they leave for their cells.</summary>
internal sealed class EliminateActivitySend : Component
{
    /// <summary>One show for each <see cref="ActivityPropSendShowStyle"/>, by its number.</summary>
    public OneLevel[] showGOs = [];

    private Action<Dictionary<EliminateItemType, List<PropInfo>>>? OnSendProp;
    private Action? OnMoveEnd;
    private ActivityPropSendShowStyle showStyle;
    private float delay = float.MaxValue;
    private bool showing;

    private OneLevel Show => showGOs[(int)showStyle];

    public void StartMove(
        ActivityPropSendShowStyle showStyle,
        float delay,
        Action<Dictionary<EliminateItemType, List<PropInfo>>>? OnSendProp,
        Action? OnMoveEnd)
    {
        foreach (var show in showGOs)
        {
            show.root?.Active = false;
        }

        this.showStyle = showStyle;
        this.delay = delay;
        this.OnSendProp = OnSendProp;
        this.OnMoveEnd = OnMoveEnd;
        showing = true;
    }

    public void OnSendPropEvent()
    {
        var points = Show.propTypes
            .Zip(Show.propPoints, (kind, point) => (kind, info: new PropInfo(point.Position, point.WorldScale)))
            .GroupBy(prop => prop.kind, prop => prop.info)
            .ToDictionary(group => group.Key, group => group.ToList());

        // A show with one kind of line piece serves both, from one list that they use up together.
        if ((points.GetValueOrDefault(EliminateItemType.Horizon)
            ?? points.GetValueOrDefault(EliminateItemType.Vertical)) is { } lines)
        {
            points.TryAdd(EliminateItemType.Horizon, lines);
            points.TryAdd(EliminateItemType.Vertical, lines);
        }

        OnSendProp?.Invoke(points);
    }

    public void OnMoveEndEvent() => OnMoveEnd?.Invoke();

    protected override void OnUpdate()
    {
        if (!showing)
        {
            return;
        }

        if (Time.HasLeft(delay))
        {
            delay -= Time.Delta;
            return;
        }

        showing = false;
        if (Show.root is { } root)
        {
            var messager = root.Require<EliminateMessager>();
            messager.AddOnAnimationDoneEvent(OnSendPropEvent);
            messager.AddOnAnimationDoneEvent2(OnMoveEndEvent);
            root.Active = true;
        }
    }

    /// <summary>Where in the world a booster is shown, and how large.</summary>
    public readonly record struct PropInfo(Vector2 position, Vector2 scale);

    public sealed class OneLevel
    {
        /// <summary>Animated; its clip raises OnAnimationDone to send and OnAnimationDone2 at the end.</summary>
        public Node? root;

        public EliminateItemType[] propTypes = [];
        public Node[] propPoints = [];
    }
}
