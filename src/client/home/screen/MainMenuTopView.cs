/*
 * Binds the widgets of the bar for lives and coins to MainMenuTopViewModel, whose property changes
 * drive the widgets from then on. InitialView is the single entry: it takes the view model as data
 * context, hands it the coin icon's node and sets up the bindings. The add buttons go the other
 * way, through the view model's commands.
 */
namespace Mellowpop.Client.Home;

public sealed class MainMenuTopView : View
{
    public Label LifeMenu_Count = null!;
    public Node LifeMenu_finite = null!;
    public Node LifeMenu_Infinite = null!;
    public Label LifeMenu_Descr = null!;
    public Label LifeMenu_Time = null!;
    public Button[] LifeMenu_AddBtn = [];
    public Node LifeMenu_Tip = null!;
    public Label LifeMenu_TipNum = null!;
    public Label CoinMenu_Count = null!;
    public Node CoinMenu_Icon = null!;
    public Button[] CoinMenu_AddBtn = [];
    public Node? shopVideoTipGo;

    public void InitialView(MainMenuTopViewModel viewModel)
    {
        DataContext = viewModel;
        // Coins that fly across the home screen use this node as their target, so it must be set
        // before a flight starts.
        viewModel.CoinIconTrans = CoinMenu_Icon;
        var bindings = CreateBindings<MainMenuTopViewModel>();
        bindings.Bind(LifeMenu_Count, vm => vm.Life);
        bindings.Bind([LifeMenu_Count.Node, LifeMenu_finite], vm => !vm.LifeInifite);
        bindings.Bind(LifeMenu_Infinite, vm => vm.LifeInifite);
        bindings.Bind(LifeMenu_Descr.Node, vm => vm.LifeDescrEnable);
        bindings.Bind(LifeMenu_Descr, vm => vm.LifeFull);
        bindings.Bind(LifeMenu_Time.Node, vm => vm.LifeTimeEnable);
        bindings.Bind(LifeMenu_Time, vm => vm.LifeTime);
        bindings.Bind(vm => vm.FontSize, size => LifeMenu_Time.Size = size);
        bindings.Bind(LifeMenu_AddBtn, vm => vm.AddLifeCommand);
        bindings.Bind(LifeMenu_Tip, vm => vm.LifeTipVisible);
        bindings.Bind(LifeMenu_TipNum, vm => vm.LifeTipNumber);
        bindings.Bind(CoinMenu_Count, vm => vm.Coin);
        bindings.Bind(CoinMenu_AddBtn, vm => vm.AddCoinCommand);
        bindings.Bind(vm => vm.ShopVideoTipEnable, isDue => shopVideoTipGo?.Active = isDue);
        bindings.Bind(vm => vm.Coin, _ => Bump(CoinMenu_Icon));
        bindings.Bind(vm => vm.Life, _ => Bump(LifeMenu_finite));
    }

    private static void Bump(Node icon)
    {
        // An icon hidden in the tree, such as the finite heart during infinite lives, gets no
        // animation.
        if (icon.ActiveInTree)
        {
            icon.Get<Animator>()?.Play("bump");
        }
    }
}
