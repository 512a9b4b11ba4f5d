/*
 * Draws the daily collection's entry in its column. InitialView binds countdown, progress, target
 * and reward preview to the view model, whose changes then drive the view. The preview opens
 * through the model's own command, while the entry's main button is only handed over for its click
 * to be decided elsewhere.
 */
namespace Mellowpop.Client.Home;

public sealed class CollectionActivityItemView : View
{
    /// <summary>What frames the entry in its column.</summary>
    public Node parentObj = null!;
    public Label activityCountdownText = null!;
    public Image progressImage = null!;
    public Label progressRateText = null!;
    public Image targetImage = null!;
    public Button getButton = null!;
    public Button openRewardButton = null!;
    public Node rewardGo = null!;
    public Image[] rewardIcon = [];
    public Label[] rewardNum = [];

    /// <summary>
    /// Written to the frame as well, so that no empty frame stays in the column; read from the
    /// entry's own node alone.
    /// </summary>
    [NotCloned]
    public bool Visible { get => Node.Active; set => Node.Active = parentObj.Active = value; }

    public void InitialView(CollectionActivityItemViewModel viewModel)
    {
        DataContext = viewModel;
        viewModel.OnButtonClick = getButton;
        var bindings = CreateBindings<CollectionActivityItemViewModel>();
        bindings.Bind(activityCountdownText, vm => vm.ActivityCountdownText);
        bindings.Bind(progressImage, vm => vm.CollectionTargetRate);
        bindings.Bind(progressRateText, vm => vm.CollectionTargetProgressText);
        bindings.Bind(targetImage, vm => vm.TargetIconSprite);
        // Goes through the property rather than binding the node, so the frame follows too.
        bindings.Bind(vm => vm.Visible, visible => Visible = visible);
        bindings.Bind(openRewardButton, vm => vm.RewardCommand);
        bindings.Bind(rewardGo, vm => vm.RewardVisible);
        // One chest icon and one amount text serve all of their images and labels.
        bindings.Bind(vm => vm.RewardIconSprite, icon => Array.ForEach(rewardIcon, image => image.Picture = icon));
        bindings.Bind(rewardNum, vm => vm.RewardNumText);
    }
}
