namespace Mellowpop.Client.Home;

/// <summary>
/// A side column of the home screen's shortcuts. It scrolls them when they are more than its height holds, but only
/// the shortcuts themselves take the pointer: a press or drag between them, or below the last, reaches the map.
/// </summary>
public sealed class EntryColumn : ScrollView
{
    /// <summary>The lower edge as the layout sets it, in the parent's units, before it rises to a whole shortcut.</summary>
    private float? laidBottom;

    protected override bool Hits(Vector2 local) => false;

    /// <summary>Below this speed, in units a second, a coasting column stops and eases to a whole shortcut.</summary>
    private const float SettlingSpeed = 160;

    /// <summary>How fast the last part of the way to a whole shortcut closes, per second.</summary>
    private const float SettleRate = 14;

    protected override void OnLateUpdate()
    {
        EndAtAWholeShortcut();
        base.OnLateUpdate();
        SettleOnAWholeShortcut();
    }

    /// <summary>
    /// A scrolled column that comes to rest eases to the nearest offset at which a shortcut begins at its upper edge:
    /// its height ends between two shortcuts, so then none is cut at either edge, as at its start.
    /// </summary>
    private void SettleOnAWholeShortcut()
    {
        if (IsDragging || Content is null || MaxOffset.Y <= 0 || MathF.Abs(Velocity.Y) >= SettlingSpeed)
        {
            return;
        }

        float offset = Offset.Y;
        if (offset < 0 || offset > MaxOffset.Y || WholeShortcutNear(offset) is not { } target)
        {
            return;
        }

        Velocity = Vector2.Zero;
        float left = (offset - target) * MathF.Exp(-SettleRate * Time.Delta);
        Offset = Offset with { Y = MathF.Abs(left) < 0.25f ? target : target + left };
    }

    /// <summary>
    /// The offset, within the column's reach, nearest to this one at which a shortcut stands where the first stands at
    /// the start: the content's padding above it, the column's end between two below.
    /// </summary>
    private float? WholeShortcutNear(float offset)
    {
        float scale = Viewport.Node.WorldScale.Y;
        float contentTop = Content.Node.ToWorld(Content.PointAt(Vector2.UnitY)).Y;
        float? first = null, best = null;
        foreach (var entry in Content.Node.Children)
        {
            if (!entry.Active || entry.Get<UiRect>() is not { } rect)
            {
                continue;
            }

            float head = (contentTop - entry.ToWorld(rect.PointAt(Vector2.UnitY)).Y) / scale;
            first ??= head;
            float reach = Math.Clamp(head - first.Value, 0, MaxOffset.Y);
            if (best is not { } near || MathF.Abs(reach - offset) < MathF.Abs(near - offset))
            {
                best = reach;
            }
        }

        return best;
    }

    /// <summary>
    /// When the shortcuts are more than the column holds, its lower edge rises to halfway between the last one that it
    /// shows whole and the next, so that at rest no shortcut stands cut in half at a hard edge; the rest scroll in.
    /// </summary>
    private void EndAtAWholeShortcut()
    {
        if (Node.Parent is not { } parent || Content is null)
        {
            return;
        }

        Content.Node.Get<Arrangement>()?.Arrange();
        laidBottom ??= UiRect.OffsetMin.Y;
        float scale = parent.WorldScale.Y;
        float top = Node.ToWorld(UiRect.PointAt(Vector2.UnitY)).Y;
        float room = top - Node.ToWorld(UiRect.PointAt(Vector2.Zero)).Y + ((UiRect.OffsetMin.Y - laidBottom.Value) * scale);
        float contentTop = Content.Node.ToWorld(Content.PointAt(Vector2.UnitY)).Y;
        float end = room;
        float? lastFoot = null;
        var entries = Content.Node.Children;
        for (var index = 0; index < entries.Count; index++)
        {
            var entry = entries[index];
            if (!entry.Active || entry.Get<UiRect>() is not { } rect)
            {
                continue;
            }

            float head = contentTop - entry.ToWorld(rect.PointAt(Vector2.UnitY)).Y;
            float foot = contentTop - entry.ToWorld(rect.PointAt(Vector2.Zero)).Y;
            if (foot > room)
            {
                end = lastFoot is { } whole ? (whole + head) / 2 : room;
                break;
            }

            lastFoot = foot;
        }

        float bottom = laidBottom.Value + ((room - end) / scale);
        if (MathF.Abs(UiRect.OffsetMin.Y - bottom) > 0.01f)
        {
            UiRect.OffsetMin = UiRect.OffsetMin with { Y = bottom };
        }
    }
}
