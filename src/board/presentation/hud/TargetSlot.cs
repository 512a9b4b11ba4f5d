namespace Mellowpop.Board.Presentation;

/// <summary>One goal of the level and its place in the goal panel.</summary>
internal sealed class TargetSlot
{
    private const float SecondsPerTextStep = 0.07f;

    // The text closes an eighth of the gap at each step, so that large collections don't roll for long.
    private const int TextStepDivisor = 8;

    private readonly Label number;
    private int shownCount;
    private float secondsToTextStep = -1;

    public TargetSlot(Node root, EliminateItemType kind, int count)
    {
        (Root, Kind, Count, shownCount) = (root, kind, count, count);
        Hook = root.Child("hook");
        Tick = root.Child("ok");
        number = root.Child("number").Require<Label>();
        number.Text = count.ToText();
        IsTicked = false;
    }

    public Node Root { get; }

    /// <summary>The parent of the goal's icon.</summary>
    public Node Hook { get; }

    public Node Tick { get; }

    public EliminateItemType Kind { get; }

    /// <summary>How many are still needed; for coins, how many have been collected.</summary>
    public int Count { get; set; }

    /// <summary>How many are flying to the slot.</summary>
    public int InFlight { get; set; }

    /// <summary>Whether the tick stands in place of the number.</summary>
    public bool IsTicked
    {
        get => Tick.Active;
        set => (Tick.Active, number.Node.Active) = (value, !value);
    }

    public Node Icon => Hook.Children is [var icon, ..] ? icon.Find("show") ?? icon : Hook;

    public void ShowIcon(Template? template)
    {
        if (template?.Create(Hook) is { } icon)
        {
            (icon.LocalPosition, icon.LocalRotation, icon.LocalScale) = (Vector2.Zero, 0, Vector2.One);
        }

        Hook.Active = true;
    }

    /// <summary>Brings the text one frame closer to the count. It rolls down, and jumps up.</summary>
    public void RollText()
    {
        if (Time.HasLeft(secondsToTextStep))
        {
            secondsToTextStep -= Time.Delta;
            return;
        }

        secondsToTextStep = SecondsPerTextStep;
        if (shownCount != Count)
        {
            shownCount = shownCount < Count ? Count : shownCount - (shownCount - Count) / TextStepDivisor - 1;
            number.Text = shownCount.ToText();
        }
    }
}
