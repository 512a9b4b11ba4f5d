namespace Mellowpop.Client.Home;

/// <summary>The steps of a won level's gain flying into its entry on the home screen.</summary>
public static class CollectFlight
{
    public const float PopSeconds = 0.2f;
    public const float AfterPopSeconds = 0.3f;
    public const float FlightSeconds = 0.4f;
    public const float BurstSeconds = 0.5f;
    private const float LandedScale = 0.4f;
    private const float DoubleSeconds = 0.3f;
    private const float DoubleLandedSeconds = 0.2f;

    /// <summary>Hides the icon and the burst, shows the root, and puts the icon at its start.</summary>
    public static void Prepare(MainMenuCollectEntry entry)
    {
        entry.CollectAnimMoveTrans.Active = entry.CcollectAnimFinishEffect.Active = false;
        entry.CollectAnimGo.Active = true;
        entry.CollectAnimMoveTrans.Position = entry.CollectAnimStartPoint.Position;
    }

    public static void PopIn(Node icon)
    {
        icon.Active = true;
        icon.LocalScale = Vector2.Zero;
        icon.TweenScale(1, PopSeconds).SetEase(Ease.OutBack);
    }

    /// <summary>Along a curve a world unit above the straight line, shrinking as it goes.</summary>
    public static void Fly(Node icon, Vector2 from, Vector2 to, float seconds)
    {
        var corner = ((from + to) / 2) + (Vector2.UnitY * HomeMotion.WorldUnit);
        icon.Position = from;
        icon.TweenPath(HomeMotion.BezierPath(from, corner, to), seconds, smooth: false).SetEase(Ease.OutSine);
        icon.TweenScale(LandedScale, seconds).SetEase(Ease.InCubic);
    }

    /// <summary>The icon pops up at its start, flies into the entry and lands: what most gains share.</summary>
    public static IEnumerator<Wait> Arrive(MainMenuCollectEntry entry)
    {
        Prepare(entry);
        yield return Wait.NextFrame;
        PopIn(entry.CollectAnimMoveTrans);
        yield return Wait.Seconds(AfterPopSeconds);
        var (icon, start, end) = (entry.CollectAnimMoveTrans, entry.CollectAnimStartPoint, entry.CollectAnimGo);
        Fly(icon, start.Position, end.Position, FlightSeconds);
        yield return Wait.Seconds(FlightSeconds);
        Land(entry);
    }

    /// <summary>The entry shakes, the icon goes and the burst plays.</summary>
    public static void Land(MainMenuCollectEntry entry)
    {
        entry.PlayShakeAnim();
        entry.CollectAnimMoveTrans.Active = false;
        entry.CcollectAnimFinishEffect.Active = true;
    }

    /// <summary>
    /// Stars fly in up to their landing: while the daily collection's buff doubles them, the gain shows halved at
    /// first, and the double icon joins it before it flies.
    /// </summary>
    public static IEnumerable<Wait> FlyStars(
        MainMenuCollectEntry entry, Label gain, Node doubleStart, Node doubleIcon, int stars)
    {
        Prepare(entry);
        doubleIcon.Active = false;
        gain.Text = $"+{stars}";
        yield return Wait.NextFrame;
        PopIn(entry.CollectAnimMoveTrans);
        bool isDoubled = GameStart.Instance.DailyCollectionActivitiesService.IsHasDoubleBUF;
        if (isDoubled)
        {
            gain.Text = $"+{stars / ZoduzOdivUtil.GetCollectDoubleMultiple(true)}";
            doubleIcon.Position = doubleStart.Position;
            PopIn(doubleIcon);
        }

        yield return Wait.Seconds(AfterPopSeconds);
        if (isDoubled)
        {
            Fly(doubleIcon, doubleStart.Position, entry.CollectAnimStartPoint.Position, DoubleSeconds);
            yield return Wait.Seconds(DoubleSeconds);
            gain.Text = $"+{stars}";
            doubleIcon.Active = false;
            yield return Wait.Seconds(DoubleLandedSeconds);
        }

        Fly(entry.CollectAnimMoveTrans, entry.CollectAnimStartPoint.Position, entry.CollectAnimGo.Position,
            FlightSeconds);
        yield return Wait.Seconds(FlightSeconds);
    }
}
