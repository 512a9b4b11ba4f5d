/*
 * Resets the icons, then runs a routine: dim the screen, pop the icons up, hold, fade back, fly
 * them to the map icon and call back. Each PlayAnim uses the same icons, so a new one should wait
 * for the callback of the last.
 */
namespace Mellowpop.Client.Home;

/// <summary>Presents a new booster over a dimmed screen, and sends it to the player's icon on the map.</summary>
public sealed class MainMenuPropRewardEntry : Component
{
    private const float FadeSeconds = 0.2f;
    private const float PopSeconds = 0.3f;
    private const float PopInterval = 0.2f;
    private const float ShowSeconds = 1;
    private const float FlightSeconds = 1;
    private const float FlightInterval = 0.1f;
    private const float ArrivalDelay = 0.4f;
    private const float EffectSeconds = 0.6f;

    public Image[] rewardIcons = [];
    public CanvasGroup maskImg = null!;
    public Node effectGo = null!;

    /// <summary>
    /// Recorded at the first PlayAnim, before any flight moves the icons, and reused afterwards
    /// because a flight leaves them at the target.
    /// </summary>
    private Vector2[]? rewardStartPositions;

    private static GameStart Game => GameStart.Instance;

    public void PlayAnim(KnapsackItemType knapsackItemType, Action? callback)
    {
        Node.Active = true;
        Initial();
        // Without a picture the icons are disabled, yet the sequence still runs to its end and
        // calls back.
        var sprite = BoosterUnlock.Of(knapsackItemType)?.Icon;
        foreach (var (icon, start) in rewardIcons.Zip(rewardStartPositions!))
        {
            (icon.Picture, icon.Enabled) = (sprite, sprite is not null);
            (icon.Node.LocalPosition, icon.Node.LocalScale) = (start, Vector2.Zero);
        }

        maskImg.Alpha = 0;
        StartRoutine(Play(callback));
    }

    // The canvas is an overlay, so a point of the screen is a position on it.
    private static Vector2 GetTargetPosition() => Game.MapService.GetMapUserIconScreenPoint();

    private void Initial() => rewardStartPositions ??= [.. rewardIcons.Select(icon => icon.Node.LocalPosition)];

    private IEnumerator<Wait> Play(Action? callback)
    {
        yield return Wait.NextFrame;
        yield return FadeMask(1);
        foreach (var icon in rewardIcons)
        {
            icon.Node.TweenScale(1, PopSeconds).SetEase(Ease.InOutBack);
            // Shorter than the pop itself, so each icon starts growing before the previous one has
            // finished.
            yield return Wait.Seconds(PopInterval);
        }

        yield return Wait.Seconds(ShowSeconds);
        yield return FadeMask(0);
        // Read once, after the presentation, so the icons and the effect share one end point.
        var target = GetTargetPosition();
        foreach (var icon in rewardIcons)
        {
            icon.Node.TweenScale(0, FlightSeconds).SetEase(Ease.InQuint);
            icon.Node.TweenPosition(target, FlightSeconds).SetEase(Ease.InOutBack);
            yield return Wait.Seconds(FlightInterval);
        }

        // With three icons the effect starts 0.3 + 0.4 = 0.7 seconds after the first launch and
        // the tidying follows at 1.3, while the last icon, launched at 0.2, arrives at 1.2.
        // Interval, delay and effect together must stay longer than one flight, or the node is
        // switched off before the last icon lands.
        yield return Wait.Seconds(ArrivalDelay);
        Game.MapService.PlayMapUserIconScaleAnim();
        (effectGo.Position, effectGo.Active) = (target, true);
        yield return Wait.Seconds(EffectSeconds);

        // Tidied first, since the callback may present the next booster.
        effectGo.Active = Node.Active = false;
        callback?.Invoke();
    }

    private Wait FadeMask(float alpha)
    {
        maskImg.TweenAlpha(alpha, FadeSeconds);
        return Wait.Seconds(FadeSeconds);
    }
}
