namespace Mellowpop.Client.Level;

/// <summary>The start of a mini-game. The mode has its windows but no game, so it can only be closed.</summary>
public sealed partial class MiniGameLevelViewModel : WindowViewModel<MiniGameLevelViewModel>
{
    [ObservableProperty]
    public partial int Level { get; set; } = 1;

    public string TitleText => Text(Texts.MiniGameTitle);

    public string ButtonText => Text(Texts.MiniGamePlay);

    public IRelayCommand PlayCommand => MiniGameResultViewModel.NoAction;

    public bool IsStartMiniGame => false;
}
