/*
 * Draws one level's cell: its number, its lock or open look, its stars, and the button that joins
 * the level.
 */
namespace Mellowpop.Client.Home;

public sealed class ChapterLevelItem : View<ChapterLevelItemModel>
{
    public Node[] BrightStars = [];
    public Node[] DarkStars = [];
    public Label[] LevelNumText = [];
    public Node LockObj = null!;
    public Node UnLockObj = null!;
    public Button ClickBtn = null!;

    protected override void OnBind(BindingSet<ChapterLevelItemModel> bindings)
    {
        bindings.Bind(ClickBtn, vm => vm.JoinLevelCommand);
        bindings.Bind(LockObj, vm => !vm.Enable);
        bindings.Bind(UnLockObj, vm => vm.Enable);
        bindings.Bind(LevelNumText, vm => $"{vm.LevelID}");
        // The two arrays run in parallel, so DarkStars needs a node for each bright one.
        foreach (var (index, star) in BrightStars.Index())
        {
            // An open level shows one of each pair; a locked one shows neither.
            bindings.Bind(star, vm => vm.Enable && vm.HasStar(index));
            bindings.Bind(DarkStars[index], vm => vm.Enable && !vm.HasStar(index));
        }
    }
}
