namespace Mellowpop.Client.Level;

/// <summary>Tells the player that the level pressed could not be read, and that it cost nothing.</summary>
public sealed class LevelLoadFailedViewModel : WindowViewModel<LevelLoadFailedViewModel>
{
    public string TitleText => Text(Texts.LevelLoadFailedTitle);

    public string TipText => Text(Texts.LevelLoadFailed);

    public string ContinueText => Text(Texts.LevelLoadFailedContinue);
}
