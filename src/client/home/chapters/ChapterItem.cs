/*
 * Draws one chapter's row in a recycled list. InitialView ties the row to a model and its live
 * cell collection, which the chapter window fills right afterwards; the bindings then follow the
 * model's state.
 */
namespace Mellowpop.Client.Home;

public sealed class ChapterItem : View<ChapterItemModel>
{
    public Node openShowLevelsObj = null!;
    public Node closeLockLevelsObj = null!;
    public Node closeUnLockLevelsObj = null!;
    public Label[] chapterTitleText = [];
    public Button clickButton = null!;
    public ListView listView = null!;

    public void InitialView(ChapterItemModel row)
    {
        // The row is recycled, and its grid would keep the cells of the chapter that it showed before.
        listView.Clear();
        DataContext = row;
        listView.Items = row.Items;
    }

    protected override void OnBind(BindingSet<ChapterItemModel> bindings)
    {
        // These three conditions exclude each other, so exactly one node shows: unfolded, folded
        // but reached, or not yet reached.
        bindings.Bind(openShowLevelsObj, vm => vm.Enable && vm.Open);
        bindings.Bind(closeUnLockLevelsObj, vm => vm.Enable && !vm.Open);
        bindings.Bind(closeLockLevelsObj, vm => !vm.Enable);
        bindings.Bind(clickButton, vm => vm.OpenCommand);
        bindings.Bind(chapterTitleText, vm => $"{vm.GetLocalText(Texts.ChapterName)} {vm.ChapterID}");
    }
}
