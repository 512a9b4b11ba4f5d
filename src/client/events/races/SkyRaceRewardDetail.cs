namespace Mellowpop.Client.Events;

/// <summary>A prize of a race's pop-over: its icon and amount, in minutes for what lasts a time.</summary>
public sealed class SkyRaceRewardDetail : Component
{
    public Image icon = null!;
    public Label numText = null!;

    public void Show(Picture? sprite, int num, bool isInfinite)
    {
        icon.Picture = sprite;
        numText.Text = string.Create(CultureInfo.InvariantCulture, $"x{num}{(isInfinite ? "m" : "")}");
    }

    /// <summary>Infinite lives and the infinite pre-level boosters count minutes.</summary>
    public static bool IsInfinite(KnapsackItemType kind) => kind == KnapsackItemType.InfiniteLife
        || kind.IsBoosterBuff();
}
