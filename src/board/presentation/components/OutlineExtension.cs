/*
 * Scales the outline width to the screen and writes it with the colour to the label; a later
 * change of OutlineWidth shows only once both steps run again.
 */
namespace Mellowpop.Board.Presentation;

/// <summary>Outlines its node's text, with a width that is given for the reference screen.</summary>
internal sealed class OutlineExtension : Component
{
    private static readonly Vector2 ReferenceScreen = new(720, 1280);

    public Color OutlineColor
    {
        get;
        set
        {
            field = value;
            _Refresh();
        }
    } = Color.White;

    public float OutlineWidth { get; set; }

    /// <summary>
    /// Null until the first FixOutlineWidth, so a colour set earlier is only stored.
    /// </summary>
    private float? fixedOutlineWidth;

    public void InitOutline()
    {
        FixOutlineWidth();
        _Refresh();
    }

    public void FixOutlineWidth()
    {
        var scale = Screen.Size / ReferenceScreen;
        // On a 1440 by 1920 screen the ratios are 2 and 1.5, so a width of 2 becomes 3.
        fixedOutlineWidth = OutlineWidth * MathF.Min(scale.X, scale.Y);
    }

    public void _Refresh()
    {
        if (fixedOutlineWidth is not null && Node.Get<Label>() is { } label)
        {
            (label.Outline, label.OutlineWidth) = (OutlineColor, fixedOutlineWidth);
        }
    }

    protected override void OnCreated() => InitOutline();
}
