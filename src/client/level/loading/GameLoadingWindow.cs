namespace Mellowpop.Client.Level;

/// <summary>Covers the screen between the home screen and the board.</summary>
public sealed class GameLoadingWindow : BoundWindow<GameLoadingViewModel>
{
    public CanvasGroup rootCanvasGroup = null!;
    public Image backgroundImage = null!;
    public Picture[] backgroundSprites = null!;
    public GameLoadingAnimator loadingAnimator = null!;

    // The way into a level and out of it is heard in its music.
    protected override string? OpenSound => null;

    protected override string? CloseSound => null;

    protected override void OnBind(BindingSet<GameLoadingViewModel> bindings) =>
        bindings.Bind(vm => vm.BgAlhpa, alpha => rootCanvasGroup.Alpha = alpha);

    protected override void OnShow()
    {
        backgroundImage.Picture = backgroundSprites[Chance.Looks.Range(0, backgroundSprites.Length)];
        loadingAnimator.PlayAnim();
        base.OnShow();
    }
}
