namespace Mellowpop.Client.Level;

public sealed class AddStepCountWindow : OutOfMovesWindow<AddStepCountViewModel>
{
    public Label warningTipText = null!;
    public Button buyButton = null!;
    public Label buyBtnText = null!;
    public Node bonusGo = null!;

    /// <summary>The tag that calls the bonus free: every booster of the picture is, so it reaches under them all.</summary>
    public Node giftGo = null!;

    /// <summary>For one continue taken, two, and so on. The last also stands for any more.</summary>
    public Node[] rewardPropGos = [];

    // How far the tag reaches past the outer boosters at each side.
    private const float TagOverhang = 12;

    protected override int ReservedLayers => 5;

    protected override void OnBind(BindingSet<AddStepCountViewModel> bindings)
    {
        base.OnBind(bindings);
        bindings.Bind(warningTipText, vm => vm.AddStepTipText);
        bindings.Bind(buyBtnText, vm => vm.InAppBuyText);
        bindings.Bind(buyButton, vm => vm.InAppBuyCommand);
        bindings.Bind(buyButton.Node, vm => vm.InAppBuyBtnVisible);
        bindings.Bind(bonusGo, vm => vm.RewardPropIndex > 0);
        bindings.BindChoice(rewardPropGos, vm => Math.Min(vm.RewardPropIndex, rewardPropGos.Length) - 1);
        var tag = UiRect.Of(giftGo);
        float least = tag.Width;
        bindings.Bind(vm => Math.Min(vm.RewardPropIndex, rewardPropGos.Length) - 1, shown =>
        {
            if (shown >= 0)
            {
                tag.Width = Math.Max(least, WidthOf(rewardPropGos[shown]) + (2 * TagOverhang));
            }
        });
    }

    private static float WidthOf(Node picture)
    {
        picture.Get<Arrangement>()?.Arrange();
        return UiRect.Of(picture).ActualSize.X;
    }
}
