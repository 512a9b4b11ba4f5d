namespace Mellowpop.Client.Events;

public sealed class LuckyDiveOpenWindow : BoundWindow<LuckyDiveOpenViewModel>
{
    private const int EffectLayers = 5;

    public Label titleText = null!;
    public Label tipText = null!;
    public Label coinOpenText = null!;
    public Button coinOpenButton = null!;

    /// <summary>The coin on the way in that costs coins; a free one shows none.</summary>
    public Node? coinOpenIcon;
    public Button videoButton = null!;
    public Label videoText = null!;
    public ButtonEffectLayer? videoEffect;

    protected override int ReservedLayers => EffectLayers;

    /// <summary>The video button's shine sorts among the orders kept above the window.</summary>
    public override bool SetCanvasLayerShow()
    {
        bool layered = base.SetCanvasLayerShow();
        if (layered && Canvas is { } canvas)
        {
            videoEffect?.SetParticleLayer(canvas.Order);
        }

        return layered;
    }

    protected override void OnBind(BindingSet<LuckyDiveOpenViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.Title);
        bindings.Bind(tipText, vm => vm.OpenTips);
        bindings.Bind(coinOpenText, vm => vm.CoinBtnText);
        bindings.Bind(coinOpenButton, vm => vm.CoinOpenCommand);
        if (coinOpenIcon is not null)
        {
            // A free way in shows its word alone, centred in the button rather than in the room beside a coin.
            var text = UiRect.Of(coinOpenText.Node);
            var (besideCoin, alone) = (text.OffsetMin, new Vector2(-text.OffsetMax.X, text.OffsetMin.Y));
            bindings.Bind(vm => vm.CoinOpenCosts, costs =>
            {
                coinOpenIcon.Active = costs;
                text.OffsetMin = costs ? besideCoin : alone;
            });
        }

        bindings.Bind(videoButton, vm => vm.VideoCommand);
        bindings.Bind(videoText, vm => vm.VideoText);
        bindings.Bind(videoButton.Node, vm => vm.VideoBtnVisible);
    }
}
