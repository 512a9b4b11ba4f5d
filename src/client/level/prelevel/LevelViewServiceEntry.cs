/*
 * Passes an event badge's text, fill and icon straight through to its controls. The properties
 * hold no copy, so reading one returns what the control holds now, and the control fields must be
 * assigned before any property is used.
 */
namespace Mellowpop.Client.Level;

/// <summary>The badge of an event's progress, beside the pre-level window.</summary>
public sealed class LevelViewServiceEntry : WindowEntry
{
    public Label numText = null!;
    public Image iconImage = null!;
    public Image progressImage = null!;
    public Label countdownText = null!;

    [NotCloned]
    public string CountdownTextStr { get => countdownText.Text; set => countdownText.Text = value; }

    [NotCloned]
    public string NumTextStr { get => numText.Text; set => numText.Text = value; }

    [NotCloned]
    public float ProgressValue { get => progressImage.FillAmount; set => progressImage.FillAmount = value; }

    [NotCloned]
    public Picture? IconSprite { get => iconImage.Picture; set => iconImage.Picture = value; }
}
