namespace Mellowpop.Client.Home;

/// <summary>A bar of the home screen. It listens only while shown, and its owner works its gate.</summary>
public abstract class MainMenuPartViewModel : WindowViewModel
{
    public abstract override void Show();

    public abstract override void Hide();

    /// <summary>After a change of the language or of the player.</summary>
    public abstract void RefreshUI();

    public virtual void SetUIInteraction(bool isCanInteraction) => Interaction = isCanInteraction;
}
