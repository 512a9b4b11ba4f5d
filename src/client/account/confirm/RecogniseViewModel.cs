/*
 * Backs the yes-or-no window: either button ends in Answer, which closes the window and hands the
 * choice to the callback set by the opener.
 */
namespace Mellowpop.Client.Account;

/// <summary>A question with two answers. The close button says no.</summary>
public sealed partial class RecogniseViewModel : WindowViewModel
{
    public string Title => Text(Texts.ConfirmTitle);

    [ObservableProperty]
    public partial string TipText { get; set; } = "";

    public string YesBtnText => Text(Texts.ConfirmYes);

    public string NoBtnText => Text(Texts.ConfirmNo);

    public IRelayCommand NoCommand => CloseCommand;

    public Action<bool>? OnSelectOnCallback { get; set; }

    public IRelayCommand YesCommand => field ??= CommandFor(OnClickYes);

    protected override void OnClickCloseBtn() => Answer(false);

    private void OnClickYes() => Answer(true);

    private void Answer(bool isYes)
    {
        // Closes first, so that the callback can ask another question, which would be dropped
        // while this one is up.
        Close();
        OnSelectOnCallback?.Invoke(isYes);
    }
}
