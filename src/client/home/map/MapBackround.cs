/*
 * Switches a backdrop's camera on or off, either at once or with a fade of the sprite. During a
 * fade the camera stays on in both directions, and IsActive changes only when the fade completes.
 */
namespace Mellowpop.Client.Home;

/// <summary>A backdrop under a camera of its own, which can fade in and out.</summary>
public sealed class MapBackround : Component
{
    private const float ReferenceSize = 7;
    private const float ReferenceTallness = 16f / 9;
    private const float FadeSeconds = 0.5f;

    public Camera mapCamera = null!;
    public Sprite backgroundSprite = null!;

    public bool IsActive { get; private set; }

    public void SetActive(bool active, bool isPlayAnim)
    {
        // A fade still running could otherwise complete after this call and set the camera to its
        // own outcome.
        backgroundSprite.KillTweens();
        backgroundSprite.Color = Color.White.WithAlpha(isPlayAnim && active ? 0 : 1);
        if (isPlayAnim)
        {
            SwitchCamera(true);
            backgroundSprite.TweenAlpha(active ? 1 : 0, FadeSeconds).OnComplete(() => SwitchCamera(IsActive = active));
        }
        else
        {
            SwitchCamera(IsActive = active);
        }
    }

    /// <summary>
    /// Keeps the visible width constant: a 9:16 screen gets size 7, a 1:2 screen 7.875.
    /// </summary>
    protected override void OnStart() =>
        mapCamera.Size = (float)Screen.Height / Screen.Width / ReferenceTallness * ReferenceSize;

    private void SwitchCamera(bool on) => mapCamera.Enabled = mapCamera.Node.Active = on;
}
