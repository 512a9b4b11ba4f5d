/*
 * Each enabling draws a random skin, restarts the skeleton and refills the wave timer. OnUpdate
 * then runs that timer down, and each time it is spent there is an even chance of a wave.
 */
namespace Mellowpop.Board.Elements;

/// <summary>The bear on a doughnut: it picks a look each time it appears and waves now and then.</summary>
internal sealed class EliminateDoughnutBear : Component
{
    private const float WaveSeconds = 1.8f;

    public float waveThreshold = 5;
    public int skinIndex;

    private Skeleton animator = null!;
    private float waveLeftTime;

    public int GetSkinIndex() => skinIndex;

    protected override void OnEnabled()
    {
        animator = Node.Require<Skeleton>();
        if (animator.Skins.Count > 0)
        {
            skinIndex = Chance.Looks.Range(0, animator.Skins.Count);
            animator.StartSkin = animator.Skins[skinIndex].Name;
        }

        animator.Restart();
        animator.Advance(0);
        waveLeftTime = waveThreshold;
    }

    protected override void OnUpdate()
    {
        if (Time.HasLeft(waveLeftTime))
        {
            waveLeftTime -= Time.Delta;
            return;
        }

        waveLeftTime = waveThreshold;
        // The timer is already refilled, so a miss waits a full threshold again: at 5 seconds, a
        // wave comes about every 10 seconds on average.
        if (Chance.Looks.Value < 0.5f)
        {
            animator.SetClip(0, "hi", false);
            animator.AddClip(0, "idle", true, WaveSeconds);
        }
    }
}
