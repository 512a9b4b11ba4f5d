/*
 * Supplies the lost mini-game's texts; retry does nothing, and closing comes from the base.
 */
namespace Mellowpop.Client.Level;

public sealed class MiniGameFailureViewModel : MiniGameResultViewModel
{
    public string TitleText => Text(Texts.MiniGameLost);

    public string ButtonText => Text(Texts.MiniGameRetry);

    public IRelayCommand ReStartCommand => NoAction;
}
