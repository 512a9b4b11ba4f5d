namespace Mellowpop.Client.Home;

/// <summary>A shortcut to a feature, over the map.</summary>
public abstract class MainMenuEntry : Component
{
    public Button mainButton = null!;
    public Label mainText = null!;

    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = value; }

    [NotCloned]
    public virtual string MainTextStr { get => mainText.Text; set => mainText.Text = value; }
}
