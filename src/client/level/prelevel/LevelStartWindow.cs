/*
 * Binds each booster button and the parts below it to the view model's slot of the same index.
 * ShownWhen decides which parts are visible, and BindSlot walks that table, then adds the count,
 * the countdown and the click. A new part needs an entry in the table and a node of that path
 * under every slot's button.
 */
namespace Mellowpop.Client.Level;

/// <summary>A window with the booster slots. A slot's parts are found by name below its button.</summary>
public abstract class LevelStartWindow<TViewModel> : BoundWindow<TViewModel>
    where TViewModel : LevelStartViewModel
{
    /// <summary>
    /// Keys are node paths below the button. An enabled, unticked slot with a stock of 0 shows
    /// "On", "BG", "Add", "NumBot" and an empty "NumText". Once an unlimited buff runs, the stock,
    /// "Add" and "Gou" give way to "Countdown", while "GouBG" still follows Use.
    /// </summary>
    private static readonly Dictionary<string, Func<ToolViewModel, bool>> ShownWhen = new()
    {
        ["On"] = tool => tool.Enable,
        ["BG"] = tool => tool.Enable,
        ["Off"] = tool => !tool.Enable,
        ["NumBot"] = ShowsStock,
        ["NumText"] = ShowsStock,
        ["Add"] = tool => tool is { Enable: true, Num: <= 0, InfiniteBufEnable: false },
        ["Gou"] = tool => tool is { Use: true, InfiniteBufEnable: false },
        ["GouBG"] = tool => tool.Use,
        ["Countdown"] = tool => tool.InfiniteBufEnable,
    };

    /// <summary>In the order of the view model's slots.</summary>
    public List<Button> toolBtns = null!;

    protected override void OnBind(BindingSet<TViewModel> bindings)
    {
        // Each pass has its own index for the lambda to capture. The counter of a plain for loop
        // would be shared, and lambdas run later would see its final value. toolBtns must hold at
        // least as many buttons as there are slots.
        foreach (int index in Enumerable.Range(0, ViewModel.Tools.Count))
        {
            BindSlot(bindings.For(vm => vm.Tools[index]), toolBtns[index]);
        }
    }

    private static bool ShowsStock(ToolViewModel tool) =>
        tool is { Enable: true, Use: false, InfiniteBufEnable: false };

    private static void BindSlot(BindingSet<ToolViewModel> slot, Button button)
    {
        foreach (var (path, isShown) in ShownWhen)
        {
            slot.Bind(Part(path), isShown);
        }

        slot.Bind(Part("NumText").Require<Label>(), tool => tool.Num > 0 ? $"{tool.Num}" : "");
        slot.Bind(Part("Countdown/Text").Require<Label>(), tool => tool.InfiniteBufCountdown);
        slot.Bind(button, tool => tool.UseCommand);

        // A missing part stops the binding with the names of the slot and the path, so a prefab
        // that does not match the table is noticed at once.
        Node Part(string path) =>
            button.Node.Find(path) ?? throw new ContentException($"The slot {button.Node.Name} has no '{path}'.");
    }
}
