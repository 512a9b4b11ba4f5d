/*
 * Shows the player's lives and the ways on from there: a video, a refill for coins, a free life,
 * the pralo favor offer, or simply continuing when lives are full. The window decides nothing
 * itself. OnBind ties the controls to BuyLifeViewModel, whose properties fill and hide them and
 * whose commands answer the buttons. The one piece of layout done here is the frame's height,
 * worked out again whenever one of the two optional rows comes or goes.
 */
namespace Mellowpop.Client.Level;

public sealed class BuyLifeWindow : BoundWindow<BuyLifeViewModel>
{
    /// <summary>
    /// Height added to the frame for one optional row, so it has to match the layout of those rows.
    /// </summary>
    private const float RowHeight = 122;

    /// <summary>Grows to make room for the video and team gift buttons.</summary>
    public UiRect frame = null!;
    public Label titleText = null!;
    public Button videoButton = null!;
    public Label videoText = null!;
    public Button addLifeButton = null!;
    public Label addLifeText = null!;
    public Label addStepCoinText = null!;
    public Button continueButton = null!;
    public Label continueText = null!;
    public Label lifeNumText = null!;

    /// <summary>The heart with the count, and the one shown in its place while lives are infinite.</summary>
    public Node lifeFiniteGo = null!;
    public Node lifeInfiniteGo = null!;
    public Label lifeTipsText = null!;
    public Label countdownText = null!;
    public Node countdownGo = null!;
    public Button freeLifeButton = null!;
    public Label freeLifeText = null!;
    public Node freeLifeGo = null!;
    public Label freeLifeNumText = null!;
    public Node praloFavorGo = null!;
    public Label praloFavorTitle = null!;
    public Button praloFavorBuyButton = null!;
    public Label praloFavorBuyBtnText = null!;

    /// <summary>The bear without lives, and with some.</summary>
    public Node[] moodGos = [];

    protected override int ReservedLayers => 5;

    protected override void OnBind(BindingSet<BuyLifeViewModel> bindings)
    {
        bindings.Bind(titleText, vm => vm.TitleText);
        // The sign turns the count into an index: 0 lives picks moodGos[0], and 1 or 5 lives both
        // pick moodGos[1]. The array therefore needs exactly that order.
        bindings.BindChoice(moodGos, vm => Math.Sign(vm.LifeNum));
        bindings.Bind(lifeNumText, vm => vm.LifeNum);
        bindings.Bind(lifeFiniteGo, vm => !vm.LifeInifite);
        bindings.Bind(lifeInfiniteGo, vm => vm.LifeInifite);
        bindings.Bind(lifeTipsText, vm => vm.LifeTip);
        bindings.Bind(countdownText, vm => vm.CountdownText);
        bindings.Bind(countdownGo, vm => vm.CountdownVisibile);

        // Read once, before any row is added. Resize starts from this height each time, so
        // repeated changes can't pile up.
        float height = frame.Height;
        // A frame of 500 becomes 622 with one row, 744 with both, and 500 again with none. Both
        // flags are read afresh, so it doesn't matter which changes first.
        void Resize() => frame.Height = height
            + (ViewModel.VideoBtnVisible ? RowHeight : 0) + (ViewModel.FreeLifeNumVisible ? RowHeight : 0);
        bindings.Bind(vm => vm.VideoBtnVisible, _ => Resize());
        bindings.Bind(vm => vm.FreeLifeNumVisible, _ => Resize());
        bindings.Bind(videoButton, vm => vm.VideoCommand);
        bindings.Bind(videoButton.Node, vm => vm.VideoBtnVisible);
        bindings.Bind(videoText, vm => vm.VideoText);
        bindings.Bind(addLifeButton, vm => vm.AddLifeCommand);
        // Refill and continue hang on opposite values of IsFull, so one of the two is on offer at
        // a time.
        bindings.Bind(addLifeButton.Node, vm => !vm.IsFull);
        bindings.Bind(addLifeText, vm => vm.RefillText);
        // Despite the field's name, this is the amount in ConsumeCoinNum, not a number of steps.
        bindings.Bind(addStepCoinText, vm => vm.ConsumeCoinNum);
        bindings.Bind(continueButton, vm => vm.ContinueCommand);
        bindings.Bind(continueButton.Node, vm => vm.IsFull);
        bindings.Bind(continueText, vm => vm.ContinueText);

        bindings.Bind(freeLifeButton, vm => vm.FreeLifeCommand);
        // The same flag drives the button, its count and the extra frame row; change them together
        // or the frame won't fit its content.
        bindings.Bind(freeLifeButton.Node, vm => vm.FreeLifeNumVisible);
        bindings.Bind(freeLifeText, vm => vm.FreeLifeBtnText);
        bindings.Bind(freeLifeGo, vm => vm.FreeLifeNumVisible);
        bindings.Bind(freeLifeNumText, vm => vm.FreeLifeNum);

        bindings.Bind(praloFavorGo, vm => vm.PraloFavorVisible);
        bindings.Bind(praloFavorTitle, vm => vm.PraloFavorTitleText);
        bindings.Bind(praloFavorBuyButton, vm => vm.PraloFavorBuyCommand);
        bindings.Bind(praloFavorBuyBtnText, vm => vm.PraloFavorBuyText);
    }
}
