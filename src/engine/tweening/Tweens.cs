namespace Mellowpop.Engine.Tweening;

/// <summary>The ready-made tweens. Unless they say otherwise they ease out quadratically.</summary>
public static class Tweens
{
    public static Tween TweenPosition(this Node node, Vector2 to, float seconds) => new ValueTween<Vector2>(
        node, seconds, () => node.Position, (from, t) => node.Position = Vector2.Lerp(from, to, t));

    public static Tween TweenLocalPosition(this Node node, Vector2 to, float seconds) => new ValueTween<Vector2>(
        node, seconds, () => node.LocalPosition, (from, t) => node.LocalPosition = Vector2.Lerp(from, to, t));

    public static Tween TweenScale(this Node node, Vector2 to, float seconds) => new ValueTween<Vector2>(
        node, seconds, () => node.LocalScale, (from, t) => node.LocalScale = Vector2.Lerp(from, to, t));

    public static Tween TweenScale(this Node node, float to, float seconds) =>
        node.TweenScale(new Vector2(to), seconds);

    /// <summary>From where the node is through the world points, at an even pace before easing.</summary>
    public static Tween TweenPath(this Node node, IReadOnlyList<Vector2> points, float seconds, bool smooth = true)
    {
        TweenRoute? route = null;
        return new ValueTween<Vector2>(node, seconds, () => node.Position, (from, t) =>
            node.Position = (route ??= new TweenRoute(from, points, smooth)).At(t));
    }

    /// <summary>Swings the scale by up to <paramref name="punch"/> and lets it settle where it was.</summary>
    /// <param name="vibrato">Swings a second.</param>
    /// <param name="elasticity">How far it swings back past the start, from 0 to 1.</param>
    public static Tween TweenPunchScale(
        this Node node, Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1)
    {
        int swings = Math.Max(1, (int)(vibrato * seconds) - 1);
        return new ValueTween<Vector2>(node, seconds, () => node.LocalScale, (from, t) =>
        {
            float swing = MathF.Sin(t * swings * MathF.PI) * Math.Min(1, (1 - t) / (1 - (0.5f / swings)));
            node.LocalScale = from + (punch * (swing < 0 ? swing * elasticity : swing));
        }).SetEase(Ease.Linear);
    }

    public static Tween TweenAlpha(this ITintable target, float to, float seconds) => Tween
        .Value(() => target.Color.A, to, seconds, alpha => target.Color = target.Color.WithAlpha(Calc.Clamp01(alpha)))
        .SetTarget(target);

    public static void KillTweens(this Node node) => PerHost.Get<LiveTweens>().Kill(node);

    public static void KillTweens(this Component component) => PerHost.Get<LiveTweens>().Kill(component);
}
