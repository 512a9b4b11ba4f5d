namespace Mellowpop.Client.Home;

/// <summary>The steps of a won level's gain flying into its entry on the home screen.</summary>
public static class CollectFlight
{
    public const float PopSeconds = 0.2f;
    public const float AfterPopSeconds = 0.3f;
    public const float FlightSeconds = 0.4f;
    public const float BurstSeconds = 0.5f;
    private const float LandedScale = 0.4f;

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
}
