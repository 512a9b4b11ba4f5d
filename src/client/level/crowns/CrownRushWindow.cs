/*
 * Binds the win streak's window to CrownRushViewModel: three texts, the play button's command, and
 * an image that takes the progress as a fraction, 0 for no crown and 1 for the highest.
 */
namespace Mellowpop.Client.Level;

public sealed class CrownRushWindow : BoundWindow<CrownRushViewModel>
{
    public Label titleText = null!;
    public Label tipText = null!;
    public Button playButton = null!;
    public Label playText = null!;
    public Image crownProgressImage = null!;

    protected override void OnBind(BindingSet<CrownRushViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText, vm => vm.TipText);
        bindings.Bind(playButton, vm => vm.PlayCommand);
        bindings.Bind(playText, vm => vm.PlayText);
        bindings.Bind(crownProgressImage, vm => vm.CrownProgress);
    }
}
