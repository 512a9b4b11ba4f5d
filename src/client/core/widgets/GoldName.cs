/*
 * Writes the name into the node's label and passes the label's bounds and filled share to its
 * material, on creation and after each new text.
 */
namespace Mellowpop.Client.Core;

/// <summary>A player's name in gold. It tells the label's material, if any, how far the letters reach.</summary>
public sealed class GoldName : Component
{
    private const float ExtraRange = 0.24f;

    private Label? label;

    public void SetText(string content)
    {
        InitialUI().Text = content;
        Fit();
    }

    protected override void OnCreated() => Fit();

    private Label InitialUI()
    {
        if (label is null)
        {
            label = Node.Require<Label>();
            // The label gets its own copy, so values set in Fit don't spread to others sharing the
            // material.
            label.Material = label.Material?.Copy();
        }

        return label;
    }

    private void Fit()
    {
        var text = InitialUI();
        // With the pivot at the left middle, x runs from 0 to the width and y half the height
        // either way, as _Border states.
        text.UiRect.Pivot = new Vector2(0, 0.5f);
        var size = text.UiRect.ActualSize;
        text.Material?.SetVector("_Border", new Vector4(0, size.X, -size.Y / 2, size.Y / 2));
        // Text 150 wide in a label 200 wide gives 0.75; overflowing text stays at 1.
        text.Material?.SetFloat("_Range", Math.Min(text.PreferredWidth / size.X, 1));
        text.Material?.SetFloat("_ExtraRange", ExtraRange);
    }
}
