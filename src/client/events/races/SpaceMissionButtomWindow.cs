namespace Mellowpop.Client.Events;

/// <summary>The space mission's strip, in the look of its stage.</summary>
public sealed class SpaceMissionButtomWindow : RaceButtomWindow<SpaceMissionService>
{
    /// <summary>The balloon of each stage on the join panel.</summary>
    public Picture[] balloons = [];
    public Image balloonImg = null!;
    public RowLayout rowLayout = null!;

    // Fewer members stand further apart, so that each stage's lines fill the strip; three to a line take all but 40
    // of its width, so no more than 20 apart keeps the lines of three that its height holds two of.
    private static readonly float[] Spacings = [2, 14, 18];

    private static SpaceMissionService Mission => GameStart.Instance.SpaceMissionService;

    protected override int TipText => Texts.SpaceMissionStripTip;

    protected override int Title => Texts.SpaceMissionTitle + Stage;

    protected override int Target => Mission.current_win_condition;

    private static int Stage => Math.Clamp(Mission.Stage, 0, Spacings.Length - 1);

    protected override void OpenStart() => GameStart.Instance.UIManager.OpenSpaceMissionStartWindow(null, false);

    protected override void OnShown(SpaceMissionService race)
    {
        balloonImg.Picture = balloons[Stage];
        rowLayout.Spacing = Spacings[Stage];
    }
}
