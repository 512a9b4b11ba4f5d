namespace Mellowpop.Client.Level;

/// <summary>The badge of an event's progress, beside the pre-level window.</summary>
public sealed class LevelViewServiceEntry : WindowEntry
{
    public Label numText = null!;
    public Image iconImage = null!;
    public Image progressImage = null!;
    public Label countdownText = null!;

    public string CountdownTextStr { get => countdownText.Text; set => countdownText.Text = value; }

    public string NumTextStr { get => numText.Text; set => numText.Text = value; }

    public float ProgressValue { get => progressImage.FillAmount; set => progressImage.FillAmount = value; }

    public Picture? IconSprite { get => iconImage.Picture; set => iconImage.Picture = value; }
}
