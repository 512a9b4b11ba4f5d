/*
 * Plays one clip on a skeleton in a randomly picked skin, and scales its own node to the screen.
 * The PlayAnim without arguments is the full sequence: it clears the tracks, hides the skeleton,
 * schedules its return, picks a skin and starts the clip.
 */
namespace Mellowpop.Client.Level;

/// <summary>The moving part of the loading screen.</summary>
public sealed class GameLoadingAnimator : Component
{
    private const float DrawnAspect = 9f / 16;
    private const float AppearDelay = 0.1f;

    public string[] skinNames = null!;
    public string animName = null!;
    public Skeleton skeletonAnimation = null!;

    /// <summary>Plays the clip once, in a skin chosen by chance.</summary>
    public void PlayAnim()
    {
        Clear();
        // Zero scale keeps the skeleton out of sight until the timer below restores it.
        skeletonAnimation.Node.LocalScale = Vector2.Zero;
        Timers.After(AppearDelay, () => skeletonAnimation.Node.LocalScale = Vector2.One);
        SetSkin(Chance.Looks.Range(0, skinNames.Length));
        PlayAnim(animName);
    }

    public void PlayAnim(string animName) => skeletonAnimation.SetClip(0, animName, loop: false);

    public void SetSkin(int skinIndex)
    {
        // An index outside the array gives null, so the current skin stays and a warning is
        // logged.
        if (skinNames.ElementAtOrDefault(skinIndex) is { } skin)
        {
            skeletonAnimation.SetSkin(skin);
        }
        else
        {
            Log.Warning("动画设置皮肤失败");
        }
    }

    public void Clear() => skeletonAnimation.ClearTracks();

    protected override void OnCreated()
    {
        float aspect = Screen.Size.X / Screen.Size.Y;
        // One ratio is the inverse of the other, so the larger is at least 1 and the node never
        // shrinks: a 3:4 screen gives 0.75 / 0.5625 = 1.33, a 9:16 one gives 1.
        Node.LocalScale = new Vector2(Math.Max(aspect / DrawnAspect, DrawnAspect / aspect));
    }
}
