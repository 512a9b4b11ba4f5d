/*
 * Moves one shared node, rewardGo, through the flights of the daily collection, above a mask that
 * fades in and out. The caller sets picture and amount through the properties, then starts one
 * animation at a time and continues from its callback. The doubling is a tween sequence, while the
 * flights are routines that hand the movement to Fly. Fly takes position and scale from the same
 * curve function. As the flights share rewardGo, two must not run at once.
 */
namespace Mellowpop.Client.Level;

/// <summary>The overlay over the level-won window in which the daily collection's piece and chests fly.</summary>
public sealed class SuccessDailyRewardEntry : WindowEntry
{
    private const float MaskSeconds = 0.3f;
    private const float FlightSeconds = 0.5f;
    private const float AppearSeconds = 0.5f;
    private const float AppearRestSeconds = 1.0f;
    private const float RestSeconds = 0.5f;
    private const float ShrinkSeconds = 0.5f;
    private const float DoubleGrowSeconds = 0.3f;
    private const float DoubleJoinAt = 0.4f;
    private const float DoubleJoinSeconds = 0.15f;
    private const float DoubleShrinkAt = 0.5f;
    private const float DoubleShrinkSeconds = 0.1f;
    private const float DoubleEndAt = 0.6f;
    private const float DoubleApart = 100;

    // The arc's corner lies this far above the start of a flight in, or the end of a flight out.
    private const float ArcLift = 100;

    private static readonly Color Clear = new(0, 0, 0, 0);

    public Image maskImage = null!;
    public Label numText = null!;
    public Image rewardImage = null!;
    public Node rewardGo = null!;
    public Node doubleGo = null!;
    public Node effectGo = null!;

    [NotCloned]
    public bool RewardVisible { get => rewardGo.Active; set => rewardGo.Active = value; }

    [NotCloned]
    public Picture? RewardSprite { get => rewardImage.Picture; set => rewardImage.Picture = value; }

    [NotCloned]
    public string NumTextStr { get => numText.Text; set => numText.Text = value; }

    /// <summary>A quadratic curve through the corner, by nested interpolation; the rate is not clamped.</summary>
    public static Vector2 GetBesierRateValue(Vector2 start, Vector2 corner, Vector2 end, float rate)
    {
        // On a level flight with the corner 100 above, halfway gives 50 for both a and b, so the
        // path peaks at 50 and does not touch the corner.
        var a = start + ((corner - start) * rate);
        var b = corner + ((end - corner) * rate);
        return a + ((b - a) * rate);
    }

    /// <param name="callback">When the mask has come. A mask that goes hides the overlay and calls nothing.</param>
    public void PlayMaskAnim(bool isShow, Action? callback)
    {
        // The overlay must be visible for the fade in either direction; after a fade-out it is
        // hidden again below.
        Visible = true;
        var (from, to) = isShow ? (Clear, Color.White) : (Color.White, Clear);
        maskImage.Color = from;
        Tween.Value(0, 1, MaskSeconds, t => maskImage.Color = Color.Lerp(from, to, t)).SetTarget(this)
            .OnComplete(() =>
            {
                if (isShow)
                {
                    callback?.Invoke();
                }
                else
                {
                    Visible = false;
                }
            });
    }

    /// <summary>The x2 badge joins the piece.</summary>
    public void PlayDoubleAnim(Action callback)
    {
        // Piece and badge start at zero size, 100 to the left and 100 to the right of the middle.
        Prepare(rewardGo, new Vector2(-DoubleApart, 0));
        Prepare(doubleGo, new Vector2(DoubleApart, 0));
        // Off until the two move together, also when the animation is played again.
        effectGo.Active = false;
        // Append waits for the step before it, and Join runs beside it. Both nodes grow for 0.3
        // seconds, rest for 0.1, and then move to the middle over 0.15 while the effect is on.
        Tween.Sequence()
            .Append(rewardGo.TweenScale(1, DoubleGrowSeconds))
            .Join(doubleGo.TweenScale(1, DoubleGrowSeconds))
            .AppendInterval(DoubleJoinAt - DoubleGrowSeconds)
            .AppendCallback(() => effectGo.Active = true)
            .Append(rewardGo.TweenLocalPosition(Vector2.Zero, DoubleJoinSeconds))
            .Join(doubleGo.TweenLocalPosition(Vector2.Zero, DoubleJoinSeconds))
            .AppendInterval(DoubleShrinkAt - DoubleJoinAt - DoubleJoinSeconds)
            .Append(doubleGo.TweenScale(0, DoubleShrinkSeconds))
            .AppendInterval(DoubleEndAt - DoubleShrinkAt - DoubleShrinkSeconds)
            .AppendCallback(() =>
            {
                // Only the badge goes. The piece stays in the middle at full size, ready for a
                // flight without an appearance.
                doubleGo.Active = false;
                callback();
            })
            .SetTarget(this);
    }

    /// <summary>From the middle along an arc into the place, shrinking to half.</summary>
    public void PlayTargetMoveAnim(Vector2 endPosition, bool isPlayAppearAim, Action callback) =>
        StartRoutine(TargetMoveAnim(endPosition, isPlayAppearAim, callback));

    /// <summary>From the place along an arc to the middle, growing, and then gone.</summary>
    public void PlayRewardMoveAnim(Vector2 startPosition, Action callback) =>
        StartRoutine(RewardMoveAnim(startPosition, callback));

    /// <summary>
    /// Leaves the node active but at zero size, so it stays unseen until a caller scales it.
    /// </summary>
    private static void Prepare(Node node, Vector2 at)
    {
        node.Active = true;
        node.LocalPosition = at;
        node.LocalScale = Vector2.Zero;
    }

    /// <summary>
    /// X lies halfway and Y comes from the end that the caller picks. From (0, 0) to (200, -300)
    /// with y = 0 the corner is (100, 100).
    /// </summary>
    private static Vector2 Corner(Vector2 start, Vector2 end, float y) => new((start.X + end.X) / 2, y + ArcLift);

    private IEnumerator<Wait> TargetMoveAnim(Vector2 endPosition, bool isPlayAppearAim, Action callback)
    {
        Prepare(rewardGo, Vector2.Zero);
        // Read after Prepare has put the piece in its parent's middle, which gives that middle in
        // the same space as endPosition.
        var start = rewardGo.Position;
        if (isPlayAppearAim)
        {
            rewardGo.TweenScale(1, AppearSeconds);
            yield return Wait.Seconds(AppearSeconds + AppearRestSeconds);
        }
        else
        {
            // Prepare has set the size to zero, so a piece that is already on show must get its
            // full size back before the rest.
            rewardGo.LocalScale = Vector2.One;
            yield return Wait.Seconds(RestSeconds);
        }

        yield return Wait.For(Fly(start, Corner(start, endPosition, start.Y), endPosition, 1, 0.5f));
        // Switched off before the callback, which may start the next flight on this same node;
        // switching it off afterwards would hide that flight.
        rewardGo.Active = false;
        callback();
    }

    private IEnumerator<Wait> RewardMoveAnim(Vector2 startPosition, Action callback)
    {
        Prepare(rewardGo, Vector2.Zero);
        // The node is put in the middle only to read where the flight ends. It moves to its start
        // before the routine first waits.
        var end = rewardGo.Position;
        rewardGo.Position = startPosition;
        rewardGo.LocalScale = new Vector2(0.5f);
        yield return Wait.For(Fly(startPosition, Corner(startPosition, end, end.Y), end, 0.5f, 1));
        yield return Wait.Seconds(RestSeconds);
        rewardGo.TweenScale(0, ShrinkSeconds).SetEase(Ease.Linear);
        // The tween runs on its own, so the routine waits for the same length before it hides the
        // node.
        yield return Wait.Seconds(ShrinkSeconds);
        rewardGo.Active = false;
        callback();
    }

    private IEnumerator<Wait> Fly(Vector2 start, Vector2 corner, Vector2 end, float fromScale, float toScale)
    {
        // With the average as the corner value, the curve becomes an even change of size. From 1
        // to 0.5 the middle is 0.75, and halfway the curve gives (0.875 + 0.625) / 2 = 0.75.
        float middleScale = (fromScale + toScale) / 2;
        for (float elapsed = 0; ; elapsed += Time.Delta)
        {
            // Starts at 0, so the first frame stands at the start, and is capped at 1, so a long
            // last frame still lands exactly on the end.
            float rate = Math.Min(1, elapsed / FlightSeconds);
            rewardGo.Position = GetBesierRateValue(start, corner, end, rate);
            rewardGo.LocalScale = new Vector2(GetBesierRateValue(
                new(fromScale), new(middleScale), new(toScale), rate).X);
            if (rate >= 1)
            {
                // Keeps the landed position for one frame before the caller hides or shrinks the
                // node.
                yield return Wait.NextFrame;
                yield break;
            }

            yield return Wait.NextFrame;
        }
    }
}
