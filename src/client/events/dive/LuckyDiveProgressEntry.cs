namespace Mellowpop.Client.Events;

/// <summary>
/// The dive's depth strip: a few stages about the one being played, which stays in the middle until the strip
/// reaches either end of the chain.
/// </summary>
public sealed class LuckyDiveProgressEntry : Component
{
    private const string DepthUnit = "M";

    public Label curProgressText = null!;
    public LuckyDiveProgressItem[] items = [];

    /// <param name="progressValue">The stage being played, from 0; the chain's length once all are cleared.</param>
    /// <param name="max">The stages of the chain.</param>
    public void SetProgress(int progressValue, int max)
    {
        int half = items.Length / 2;
        int first = progressValue < half ? 0
            : progressValue + half < max ? progressValue - half
            : Math.Max(0, max - items.Length);
        for (var index = 0; index < items.Length; index++)
        {
            int stage = first + index;
            var item = items[index];
            item.Visible = stage < max;
            if (item.Visible)
            {
                item.SetProgressNum(stage);
                item.IsSelect = stage == progressValue;
            }
        }

        curProgressText.Text = string.Create(CultureInfo.InvariantCulture, $"{progressValue + 1}{DepthUnit}");
    }
}
