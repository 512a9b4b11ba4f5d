/*
 * Shows the mini-game's start window, with a background chosen by level.
 */
namespace Mellowpop.Client.Level;

public sealed class MiniGameLevelWindow : BoundWindow<MiniGameLevelViewModel>
{
    public Label titleText = null!;
    public Label buttonText = null!;
    public Button playButton = null!;
    public Node[] backgrounds = [];

    protected override void OnBind(BindingSet<MiniGameLevelViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.TitleText);
        bindings.Bind(buttonText, vm => vm.ButtonText);
        bindings.Bind(playButton, vm => vm.PlayCommand);
        // Levels count from 1 and the array from 0, so level 1 takes backgrounds[0].
        bindings.BindChoice(backgrounds, vm => vm.Level - 1);
    }
}
