/*
 * Drives the login bonus window with two routines. OnBind hands the tiles and the reward panel to
 * the view model and wires its request and texts; OnShow then starts PlayOpenAnim, which brings up
 * the tiles and parks the glow on one whose IsActivity is set. When the view model raises
 * ShowRewardRequest, PlayCloseAnim picks the glow up from where the opening left it, so it relies
 * on that placement. Both routines switch ViewModel.Interaction off at their start and on again
 * part-way, with animation still to come.
 */
namespace Mellowpop.Client.Events;

/// <summary>
/// The login bonus: its days come up one by one with a glow on today's; a take folds them away and the glow flies
/// to the panel of what was paid.
/// </summary>
public sealed class DailyBonusWindow : BoundWindow<DailyBonusViewModel>
{
    private const string EffectIdle = "idle";
    private const string EffectOpen = "open";
    private const float EffectScaleOnTile = 0.6f;
    private const float TileStep = 0.05f;
    private const float FirstWait = 0.1f;
    private const float FadeSeconds = 0.3f;
    private const float FlightSeconds = 0.5f;
    private const float FlightWait = 0.7f;
    private const float PanelWait = 0.5f;
    private const float SpreadWait = 1.5f;
    private const float FlightRise = Picture.PixelsPerUnit;
    private const int PathPoints = 20;

    public Label titleText = null!;
    public Button continueBtn = null!;
    public Label continueBtnText = null!;
    public Image continueBtnFace = null!;
    public Node waitingGo = null!;
    public Label waitingText = null!;
    public Animator pulse = null!;
    public DailyBonusItemView[] dailyBonusItemViews = [];
    public CanvasGroup panelCanvasGroup = null!;
    public DailyBonusRewardView rewardView = null!;
    public Node bgTrans = null!;
    public Node rewardEffectGo = null!;
    public Animator rewardEffectAnim = null!;

    /// <summary>
    /// Points on the quadratic curve from <paramref name="start"/> to <paramref name="end"/> drawn toward
    /// <paramref name="corner"/>: the start, then t = 2/20 to 20/20 by twentieths.
    /// </summary>
    public static Vector2[] BezierPath(Vector2 start, Vector2 corner, Vector2 end, out float bezierLength)
    {
        var points = new Vector2[PathPoints];
        points[0] = start;
        bezierLength = 0;
        for (var index = 1; index < PathPoints; index++)
        {
            points[index] = Bezier_2(start, corner, end, (index + 1) / (float)PathPoints);
            // Adds up the straight pieces between neighbouring points, so the length comes out no
            // longer than the true curve's.
            bezierLength += Vector2.Distance(points[index - 1], points[index]);
        }

        return points;
    }

    public static Vector2 Bezier_2(Vector2 p0, Vector2 p1, Vector2 p2, float t) =>
        Vector2.Lerp(Vector2.Lerp(p0, p1, t), Vector2.Lerp(p1, p2, t), t);

    protected override void OnBind(BindingSet<DailyBonusViewModel> bindings)
    {
        (ViewModel.DailyBonusItemViews, ViewModel.RewardView) = (dailyBonusItemViews, rewardView);
        bindings.On(vm => vm.ShowRewardRequest, () => Routine.Start(PlayCloseAnim()));
        bindings.Bind(continueBtn, vm => vm.GetRewardCommand);
        bindings.Bind(continueBtnText, vm => vm.GetRewardBtnText);
        // The waiting label carries the button's words too, as ShowTakenToday hides
        // continueBtnText when it turns waitingGo on.
        bindings.Bind(waitingText, vm => vm.GetRewardBtnText);
        bindings.Bind(vm => vm.IsTakenToday, ShowTakenToday);
        bindings.Bind(titleText, vm => vm.Title);
    }

    /// <summary>A state, not an action: no face, no pulse, no squash, and the words in the card's own ink.</summary>
    private void ShowTakenToday(bool taken)
    {
        continueBtnFace.Alpha = taken ? 0 : 1;
        continueBtn.Squash = !taken;
        continueBtnText.Node.Active = !taken;
        waitingGo.Active = taken;
        pulse.Enabled = !taken;
        // The pulse may have been stopped in mid-beat, so the scale goes back to one whichever way
        // the state turned.
        pulse.Node.LocalScale = Vector2.One;
    }

    protected override void OnShow()
    {
        rewardEffectGo.Active = false;
        base.OnShow();
        Routine.Start(PlayOpenAnim());
    }

    private IEnumerator<Wait> PlayOpenAnim()
    {
        ViewModel.Interaction = false;
        panelCanvasGroup.Alpha = 1;
        rewardView.Visible = false;
        // The tiles go transparent before the first wait; otherwise they could stand in full view
        // until their turn came.
        foreach (var tile in dailyBonusItemViews)
        {
            tile.CanvasGroup.Alpha = 0;
        }

        yield return Wait.Seconds(FirstWait);
        foreach (var tile in dailyBonusItemViews)
        {
            tile.PlayOpenItemAnim();
            if (tile.IsActivity)
            {
                // The parent is set first, because the zero position and the 0.6 scale are meant
                // relative to the tile's reward.
                rewardEffectGo.SetParent(tile.ActivityRewardTrans);
                (rewardEffectGo.LocalPosition, rewardEffectGo.LocalScale) = (Vector2.Zero, new(EffectScaleOnTile));
                rewardEffectGo.Active = true;
                rewardEffectAnim.Play(EffectIdle);
            }

            yield return Wait.Seconds(TileStep);
            // Input comes back after the first tile's step, about 0.15 seconds in, while later
            // tiles are still to come up.
            ViewModel.Interaction = true;
        }
    }

    private IEnumerator<Wait> PlayCloseAnim()
    {
        ViewModel.Interaction = false;
        rewardView.CloseBtnVisible = false;
        var start = rewardEffectGo.Position;
        // Takes the glow out of its tile before the tiles fold, keeping its place in the world, so
        // that it does not go away with its tile.
        rewardEffectGo.SetParent(bgTrans, keepWorld: true);
        foreach (var tile in dailyBonusItemViews)
        {
            tile.PlayCloseItemAnim();
            yield return Wait.Seconds(TileStep);
        }

        panelCanvasGroup.TweenAlpha(0, FadeSeconds);
        var end = rewardView.RewardParent.Position;
        // The corner lies halfway across and one FlightRise above the start. From (0, 0) to (200,
        // -300) with a rise of 100 it is (100, 100), and the curve passes (100, -25) at its
        // middle.
        var corner = new Vector2((start.X + end.X) / 2, start.Y + FlightRise);
        rewardEffectGo.TweenPath(BezierPath(start, corner, end, out _), FlightSeconds, smooth: false).SetEase(Ease.Linear);
        rewardEffectGo.TweenScale(1, FlightSeconds).SetEase(Ease.Linear);
        // The flight takes 0.5 of these 0.7 seconds, so the glow has rested for about 0.2 when the
        // panel appears.
        yield return Wait.Seconds(FlightWait);

        rewardEffectAnim.Play(EffectOpen);
        rewardView.Visible = true;
        ViewModel.Interaction = true;
        yield return Wait.Seconds(PanelWait);
        rewardView.PlayRewardAnim();
        yield return Wait.Seconds(SpreadWait);
        // Closing is held back until 2 seconds after the panel appeared, 0.5 before the reward
        // animation and 1.5 from its start.
        rewardView.CloseBtnVisible = true;
    }
}
