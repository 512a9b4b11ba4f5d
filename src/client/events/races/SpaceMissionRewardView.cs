namespace Mellowpop.Client.Events;

/// <summary>What the first place of the stage pays, on the stage's own panel.</summary>
public sealed class SpaceMissionRewardView : RacePrizeView
{
    public void Show(int stage, IReadOnlyList<RewardInfo> rewards) =>
        ShowPanel(Math.Clamp(stage, 0, panels.Length - 1), rewards);
}
