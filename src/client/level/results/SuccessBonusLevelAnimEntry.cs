/*
 * Plays the box's opening as one timed routine: a pause, the background's fade-in together with
 * the box's clip, a short rest, then the callback. The window that shows it places the box through
 * WinBoxPosition before it starts the routine.
 */
namespace Mellowpop.Client.Level;

/// <summary>The box that opens before a gold level.</summary>
public sealed class SuccessBonusLevelAnimEntry : WindowEntry
{
    private const float StartDelay = 0.5f;
    private const float FadeSeconds = 0.3f;
    private const float RestSeconds = 0.3f;

    public Skeleton boxAnim = null!;
    public Node winBoxTrans = null!;
    public Node contentTrans = null!;
    public Image bgImage = null!;

    [NotCloned]
    public Vector2 WinBoxPosition { get => winBoxTrans.Position; set => winBoxTrans.Position = value; }

    public void PlayAnim(Action? onCallback) => StartRoutine(PlayBonusLevelAnim(onCallback));

    private IEnumerator<Wait> PlayBonusLevelAnim(Action? onCallback)
    {
        contentTrans.LocalPosition = Vector2.Zero;
        bgImage.Color = Color.White.WithAlpha(0);
        yield return Wait.Seconds(StartDelay);
        bgImage.TweenAlpha(1, FadeSeconds);
        // The fade is not waited for and runs beside the clip. With a clip of 2 seconds the
        // callback comes after 0.5 + 2 + 0.3 = 2.8 seconds.
        yield return Wait.Seconds(boxAnim.SetClip(0, "animation", loop: false).Clip.Length + RestSeconds);
        onCallback?.Invoke();
    }
}
