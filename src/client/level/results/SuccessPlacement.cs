namespace Mellowpop.Client.Level;

/// <summary>
/// Keeps the level-won window centred on the screen together with what shows in the column under it. The star
/// rank's strip and the event rows are decided only after the stars, so the window glides up as they come, and
/// stands in the middle when none does.
/// </summary>
public sealed class SuccessPlacement : Component
{
    private const float GlideSeconds = 0.25f;

    /// <summary>A column hung under the window, whose parts count only while they show something.</summary>
    public UiRect below = null!;

    private UiRect? own;
    private Vector2 laidOut;
    private float lift = float.NaN;
    private float shownLift;
    private Tween? glide;

    private UiRect Own => own ??= UiRect.Of(Node);

    protected override void OnEnabled()
    {
        glide?.Kill();
        laidOut = float.IsNaN(lift) ? Own.At : laidOut;
        lift = Wanted();
        Place(lift);
    }

    protected override void OnLateUpdate()
    {
        float wanted = Wanted();
        if (wanted == lift)
        {
            return;
        }

        lift = wanted;
        glide?.Kill();
        glide = Tween.Value(() => shownLift, wanted, GlideSeconds, Place).SetTarget(this);
    }

    private void Place(float value)
    {
        shownLift = value;
        Own.At = laidOut + new Vector2(0, value);
    }

    // Half of the column's shown height with the gap above it: the window and the column together are centred.
    private float Wanted()
    {
        var (height, parts, column) = (0f, 0, below.Node.Children);
        for (var i = 0; i < column.Count; i++)
        {
            var part = column[i];
            if (part.Active && ShowsSomething(part) && part.Get<UiRect>() is { } rect)
            {
                height += rect.ActualSize.Y;
                parts++;
            }
        }

        if (parts == 0)
        {
            return 0;
        }

        float spacing = below.Node.Get<RowLayout>()?.Spacing ?? 0;
        float gap = -below.At.Y;
        return (gap + height + (spacing * (parts - 1))) / 2;
    }

    // A part that holds others, as the event rows' place does, shows something only while one of them shows. Counted
    // with indices: it runs every step, and an enumerator of the list would be garbage.
    private static bool ShowsSomething(Node part)
    {
        for (var i = 0; i < part.Children.Count; i++)
        {
            if (part.Children[i].Active)
            {
                return true;
            }
        }

        return part.Children.Count == 0;
    }
}
