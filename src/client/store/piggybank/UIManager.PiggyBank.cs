namespace Mellowpop.Client.Core;

public sealed partial class UIManager
{
    /// <summary>Nothing in the game calls it: the piggy bank is switched off.</summary>
    public void OpenPiggyBankWindow(Action<PiggyBankViewModel>? onWindowHide) =>
        Open<PiggyBankViewModel>(UIWindowNameType.PiggyBankWindow, vm => vm.OnWindowHide = onWindowHide);
}
