/*
 * Binds one chest's entry so that one of three node groups shows for its state: received, being
 * collected toward, or not yet reached.
 */
namespace Mellowpop.Client.Events;

public sealed class TreasureItemView : View<TreasureItemViewModel>
{
    public Node[] ReceivedObjs = [];
    public Node[] UnavailableObjs = [];
    public Node[] ActivityObjs = [];
    public Label[] TaskIdTexts = [];
    public Label[] RewardNumText = [];
    public Image RewardIconImg = null!;

    protected override void OnBind(BindingSet<TreasureItemViewModel> bindings)
    {
        bindings.Bind(ReceivedObjs, vm => vm.IsReceived);
        bindings.Bind(UnavailableObjs, vm => !vm.IsActivity);
        // IsActivity is true for a received chest too, so received ones have to be excluded here.
        bindings.Bind(ActivityObjs, vm => vm.IsActivity && !vm.IsReceived);
        bindings.Bind(TaskIdTexts, vm => vm.TaskIndex.ToString(CultureInfo.InvariantCulture));
        bindings.Bind(RewardIconImg, vm => vm.RewardIcon);
        bindings.Bind(RewardNumText, vm => vm.RewardNumText);
    }
}
