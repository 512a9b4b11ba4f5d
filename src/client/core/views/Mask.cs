namespace Mellowpop.Client.Core;

/// <summary>Plays its animator's "Fade" whenever it is enabled, and reports the end.</summary>
public sealed class Mask : Component
{
    public Action? OnFadeOutAniCallBack { get; set; }

    public void PlayFade() => Node.Require<Animator>().Play("Fade");

    public void OnFadeCallBack() => OnFadeOutAniCallBack?.Invoke();

    protected override void OnEnabled() => PlayFade();
}
