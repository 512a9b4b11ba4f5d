/*
 * Binds the bonus level's title, texts and play button, and leaves the booster slots to the base
 * class. The base call is needed, as without it the slots would show and do nothing.
 */
namespace Mellowpop.Client.Level;

public sealed class GoldLevelWindow : LevelStartWindow<GoldLevelViewModel>
{
    public Button playBtn = null!;
    public Label playText = null!;
    public Label hardLevelText = null!;
    public Label selectPropText = null!;

    protected override void OnBind(BindingSet<GoldLevelViewModel> bindings)
    {
        bindings.Bind(playBtn, vm => vm.PlayCommand);
        bindings.Bind(hardLevelText, vm => vm.HardLevelText);
        bindings.Bind(selectPropText, vm => vm.SelectPropTip);
        bindings.Bind(playText, vm => vm.PlayText);
        base.OnBind(bindings);
    }
}
