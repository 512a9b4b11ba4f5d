/*
 * Displays one event's progress and reward. The properties store nothing themselves: they read and
 * write the labels and images directly. PlayProgressAnim fills the bar and hands over to
 * ProgressAnimFinish, which writes the final count and calls back after a short rest.
 */
namespace Mellowpop.Client.Level;

/// <summary>An event's row in the level-won window: what is collected, how far it has come, and the reward.</summary>
public sealed class SuccessViewServiceEntry : WindowEntry
{
    private const float FullBarSeconds = 0.8f;
    private const float ShortestSeconds = 0.3f;
    private const float RestSeconds = 0.2f;

    public Label titleText = null!;
    public Image targetImage = null!;
    public Image progressImage = null!;
    public Label numText = null!;
    public Image rewardImage = null!;
    public Label rewardNumText = null!;

    [NotCloned]
    public string TitleTextStr { get => titleText.Text; set => titleText.Text = value; }

    [NotCloned]
    public string NumTextStr { get => numText.Text; set => numText.Text = value; }

    [NotCloned]
    public string RewardNumStr { get => rewardNumText.Text; set => rewardNumText.Text = value; }

    [NotCloned]
    public Picture? TargetSprite { get => targetImage.Picture; set => targetImage.Picture = value; }

    [NotCloned]
    public Picture? RewardSprite { get => rewardImage.Picture; set => rewardImage.Picture = value; }

    [NotCloned]
    public float ProgressValue { get => progressImage.FillAmount; set => progressImage.FillAmount = value; }

    [NotCloned]
    public bool RewardVisible
    {
        // The image alone answers for both, since the setter switches the image and its number
        // together.
        get => rewardImage.Node.Active;
        set => rewardImage.Node.Active = rewardNumText.Node.Active = value;
    }

    public Vector2 TargetPosition => targetImage.Node.Position;

    public Vector2 RewardPosition => rewardImage.Node.Position;

    public void PlayProgressAnim(int startNum, int endNun, int totalNum, Action? callback)
    {
        float start = (float)startNum / totalNum;
        // The fill stops at a full bar even if more was collected: from 8 to 12 of 10 it runs from
        // 0.8 to 1.
        float end = Math.Min(1, (float)endNun / totalNum);
        (ProgressValue, NumTextStr) = (start, $"{startNum}/{totalNum}");
        // Time follows the distance, with a floor: half a bar takes 0.4 seconds, while a fifth
        // would take 0.16 and is raised to 0.3.
        Tween.Value(start, end, Math.Max(ShortestSeconds, (end - start) * FullBarSeconds), ShowFill)
            .OnComplete(() => ProgressAnimFinish(endNun, totalNum, callback));

        // The cast drops the fraction, so a fill of 0.85 of 10 reads 8/10 until the bar reaches
        // 0.9.
        void ShowFill(float fill) => (ProgressValue, NumTextStr) = (fill, $"{(int)(totalNum * fill)}/{totalNum}");
    }

    /// <param name="endNun">May exceed the total.</param>
    public void ProgressAnimFinish(int endNun, int totalNum, Action? callback)
    {
        // Written from the true number, because the capped bar can only count up to 10/10 where
        // the result is 12/10.
        NumTextStr = $"{endNun}/{totalNum}";
        if (callback is not null)
        {
            Timers.After(RestSeconds, callback);
        }
    }
}
