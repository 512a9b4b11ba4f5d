namespace Mellowpop.Client.Home;

/// <summary>A shortcut to a feature, over the map.</summary>
public abstract class MainMenuEntry : WindowEntry
{
    public Button mainButton = null!;
    public Label mainText = null!;

    [NotCloned]
    public virtual string MainTextStr { get => mainText.Text; set => mainText.Text = value; }
}
