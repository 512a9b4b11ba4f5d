/*
 * Draws one box of the track in one of three states, with a bar for the wins leading to it. Show
 * takes the box's data, hooks up the buttons on first use and sets the bar; clicks go out through
 * the two event properties with the item itself as argument. Bar values pass through
 * SetProgressValue, also during the animation.
 */
namespace Mellowpop.Client.Events;

/// <summary>A box of the win-streak track's ladder, over the bar of the wins that lead to it.</summary>
public sealed class PirateTreasureItem : Component
{
    private const float BarSeconds = 0.5f;

    public Node unavailableGo = null!;
    public Node activityGo = null!;
    public Node receivedGo = null!;
    public Image progressImage = null!;
    public Label[] unlockLevelTexts = [];
    public Button boxButton = null!;
    public Button claimButton = null!;
    public Label claimBtnText = null!;

    /// <summary>The wins that the bar below the box spans.</summary>
    public int progressLayer = 1;

    /// <summary>The table row of the box.</summary>
    public int taskId;

    /// <summary>
    /// Keeps repeated Show calls from adding the click handlers again, which would raise each event
    /// several times per click.
    /// </summary>
    private bool isInit;

    public PirateTreasureTaskInfo? CurrentTaskInfo { get; private set; }

    public float ProgressValue => progressImage.FillAmount;

    public int ProgressLayer => progressLayer;

    public int TaskID => taskId;

    public Vector2 GetRewardPosition => boxButton.Node.Position;

    /// <summary>
    /// Read at the moment of the click, so it can be set before or after InitialUI.
    /// </summary>
    public Action<PirateTreasureItem>? OnGetRewardEvent { get; set; }

    public Action<PirateTreasureItem>? OnOpenRewardInfoEvent { get; set; }

    /// <summary>How far a streak stands within the bar below a box, from 0 to 1.</summary>
    public static float Within(int progressLayer, int collected, int target) =>
        Math.Min(1, Math.Max(0, progressLayer + collected - target) / (float)Math.Max(1, progressLayer));

    public void Show(PirateTreasureTaskInfo info, int curCollectTargetNum)
    {
        CurrentTaskInfo = info;
        InitialUI();
        unavailableGo.Active = info.RewardActiveType == PirateTreasureService.EarnType.Unavailable;
        activityGo.Active = info.RewardActiveType == PirateTreasureService.EarnType.Active;
        receivedGo.Active = info.RewardActiveType == PirateTreasureService.EarnType.Received;
        // Only a box that is open and not yet paid can be claimed.
        claimButton.Node.Active = activityGo.Active;
        string target = info.TargetNum.ToString(CultureInfo.InvariantCulture);
        Array.ForEach(unlockLevelTexts, text => text.Text = target);
        claimBtnText.Text = this.GetLocalText(Texts.TrackClaim);
        SetProgressValue(Fill(info.TargetNum, curCollectTargetNum));
    }

    public void InitialUI()
    {
        if (isInit)
        {
            return;
        }

        isInit = true;
        boxButton.Clicked += () => OnOpenRewardInfoEvent?.Invoke(this);
        claimButton.Clicked += () => OnGetRewardEvent?.Invoke(this);
    }

    /// <summary>
    /// Caps the bar at full, since a streak beyond the target gives more than 1.
    /// </summary>
    public void SetProgressValue(float value) => progressImage.FillAmount = Math.Min(1, value);

    /// <summary>
    /// Starts from the fill now shown, so it carries on from wherever the bar stands.
    /// </summary>
    public void PlayProgressAnim(float value) =>
        Tween.Value(ProgressValue, Math.Min(1, value), BarSeconds, SetProgressValue).SetTarget(this);

    /// <summary>
    /// The bar covers only the last progressLayer wins before the target. With a layer of 3 and a
    /// target of 10, 7 wins give 0, 8 give a third and 10 give 1.
    /// </summary>
    private float Fill(int target, int collected)
    {
        // When the layer covers the whole way from zero, the target is the divisor: 2 wins towards
        // 3 fill two thirds.
        if (progressLayer >= target)
        {
            return (float)collected / Math.Max(1, target);
        }

        int within = progressLayer + collected - target;
        return within >= 1 ? (float)within / progressLayer : 0;
    }
}
