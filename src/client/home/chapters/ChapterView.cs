/*
 * Binds the chapter window to its view model.
 */
namespace Mellowpop.Client.Home;

public sealed class ChapterView : BoundWindow<ChapterViewModel>
{
    public Label titleText = null!;
    public VirtualList listView = null!;
    public MainMenuTopView topView = null!;

    protected override void OnBind(BindingSet<ChapterViewModel> bindings)
    {
        // The view model reloads this list in Show, so it must have it before then.
        ViewModel.Init(listView);
        topView.InitialView(ViewModel.TopViewModel);
        bindings.Bind(titleText, vm => vm.Title);
    }
}
