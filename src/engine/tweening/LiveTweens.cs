/*
 * Holds tweens from construction until they are handed over or swept out, so Kill can end those
 * whose target is the same reference.
 */
namespace Mellowpop.Engine.Tweening;

/// <summary>The host's tweens, so that they can be found by target.</summary>
internal sealed class LiveTweens
{
    private readonly List<Tween> tweens = [];

    public void Add(Tween tween)
    {
        // Killed tweens stay listed, so they are swept out only when adding would enlarge the
        // list.
        if (tweens.Count == tweens.Capacity)
        {
            tweens.RemoveAll(static other => !other.IsActive);
        }

        tweens.Add(tween);
    }

    public void Remove(Tween tween) => tweens.Remove(tween);

    public void Kill(object target)
    {
        foreach (var tween in tweens.FindAll(tween => tween.Target == target))
        {
            tween.Kill();
        }
    }
}
