/*
 * Maps progress from 0 to 1 onto named easing curves. Only the ease-in of each family is written
 * out; Apply derives the out and in-out forms by mirroring it. The order of the enum and of
 * EaseIns must therefore match, family by family.
 */
namespace Mellowpop.Engine.Maths;

/// <summary>After the first two, each family comes as in, out, in-out; <see cref="Easing"/> relies on that.</summary>
public enum Ease
{
    Linear,

    /// <summary>Holds the old value and jumps at the end.</summary>
    Step,
    InSine, OutSine, InOutSine,
    InQuad, OutQuad, InOutQuad,
    InCubic, OutCubic, InOutCubic,
    InQuart, OutQuart, InOutQuart,
    InQuint, OutQuint, InOutQuint,
    InExpo, OutExpo, InOutExpo,
    InCirc, OutCirc, InOutCirc,
    InBack, OutBack, InOutBack,
    InElastic, OutElastic, InOutElastic,
    InBounce, OutBounce, InOutBounce,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    private static readonly Func<float, float>[] EaseIns =
    [
        t => 1 - MathF.Cos(t * MathF.PI / 2),
        t => t * t,
        t => t * t * t,
        t => t * t * t * t,
        t => t * t * t * t * t,
        t => MathF.Pow(2, 10 * (t - 1)),
        t => 1 - MathF.Sqrt(1 - (t * t)),
        t => t * t * (((Overshoot + 1) * t) - Overshoot),
        t => MathF.Pow(2, 10 * (t - 1)) * MathF.Cos((t - 1) * MathF.Tau / 0.3f),
        t => 1 - Bounce(1 - t),
    ];

    public static float Apply(this Ease ease, float t)
    {
        // Pins both ends exactly, which the formulas alone would not: the exponential one gives
        // 2^-10 at 0.
        if (t <= 0 || t >= 1 || ease == Ease.Linear)
        {
            return Calc.Clamp01(t);
        }

        if (ease == Ease.Step)
        {
            return 0;
        }

        // InOutQuad is 5 places after InSine, which gives family 1, the square, and form 2. At t =
        // 0.25 the result is 0.5 * 0.5 / 2 = 0.125, and at 0.75 it is 0.875.
        var (family, form) = Math.DivRem(ease - Ease.InSine, 3);
        var easeIn = EaseIns[family];
        return form switch
        {
            0 => easeIn(t),
            1 => 1 - easeIn(1 - t),
            _ => t < 0.5f ? easeIn(2 * t) / 2 : 1 - (easeIn(2 - (2 * t)) / 2),
        };
    }

    // A fall and three ever smaller hops, each a parabola around its peak.
    private static float Bounce(float t)
    {
        float x = t * 2.75f;
        var (peak, height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        // The pieces meet at 1, where the ball touches the ground. For t = 0.5, x is 1.375 and the
        // result 0.75 + 0.125 * 0.125 = 0.765625.
        return 1 - height + ((x - peak) * (x - peak));
    }
}
