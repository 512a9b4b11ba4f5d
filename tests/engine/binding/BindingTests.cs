/*
 * Binds a view to a small view model and checks what reaches its label, button and callbacks as
 * values change. The constructor makes one node with these parts, gives the view a wallet and
 * creates the binding set; each test adds bindings to that set, then changes or replaces the data
 * and compares what was delivered.
 */
using System.Collections.ObjectModel;
using CommunityToolkit.Mvvm.ComponentModel;
using CommunityToolkit.Mvvm.Input;
using Mellowpop.Engine.Tests.UI;

namespace Mellowpop.Engine.Tests.Binding;

public partial class BindingTests : UiTest
{
    private readonly Wallet wallet = new();
    private readonly View view;
    private readonly BindingSet<Wallet> bindings;

    public BindingTests()
    {
        view = Make("{ View: {}, UiRect: { size: 100 }, Label: {}, Button: {} }").Require<View>();
        view.DataContext = wallet;
        bindings = view.CreateBindings<Wallet>();
    }

    [Fact]
    public void AValueIsPushedAtFirstAndThenOnlyWhenItDiffers()
    {
        List<bool> pushed = [];
        // Coins and Price both start at 0, so true is pushed at once; 5 >= 0 is still true and
        // pushes nothing, 5 >= 9 gives false, and 9 >= 9 gives true again.
        bindings.Bind(vm => vm.Coins >= vm.Price, pushed.Add);

        wallet.Coins = 5;
        wallet.Price = 9;
        wallet.Coins = 9;

        Assert.Equal([true, false, true], pushed);
    }

    [Fact]
    public void EverythingMovesToANewViewModel()
    {
        var (label, button, hides) = (view.Node.Require<Label>(), view.Node.Require<Button>(), 0);
        bindings.Bind(label, vm => vm.Coins);
        bindings.Bind(button, vm => vm.EarnCommand);
        bindings.On(vm => vm.HideRequest, () => hides++);
        var other = new Wallet { Coins = 40 };

        view.DataContext = other;
        // The click runs the new wallet's command, taking 40 to 41; the old wallet's 7 and its
        // request must then go unheard.
        Host.Click(button);
        wallet.Coins = 7;
        wallet.HideRequest.Raise();
        other.HideRequest.Raise();
        Assert.Equal(("41", 1), (label.Text, hides));

        // Destroying the node must end the binding, so the request after it leaves the count at 1.
        view.Node.DestroyNow();
        other.HideRequest.Raise();
        Assert.Equal(1, hides);
    }

    [Fact]
    public void AListIsFollowedThroughChangesAndReplacement()
    {
        List<int> sums = [];
        bindings.For(vm => vm.Gifts).Bind(gifts => gifts.Sum(), sums.Add);
        var old = wallet.Gifts;

        old.Add(3);
        wallet.Gifts = [10];
        // The list replaced above must no longer be followed, so its sum of 4 is missing below.
        old.Add(1);
        wallet.Gifts[0] = 20;

        Assert.Equal([0, 3, 10, 20], sums);
    }

    private sealed partial class Wallet : ObservableObject
    {
        public InteractionRequest HideRequest { get; } = new();

        [ObservableProperty]
        public partial int Coins { get; set; }

        [ObservableProperty]
        public partial int Price { get; set; }

        [ObservableProperty]
        public partial ObservableCollection<int> Gifts { get; set; } = [];

        [RelayCommand]
        private void Earn() => Coins++;
    }
}
