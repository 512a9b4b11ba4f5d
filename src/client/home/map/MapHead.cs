/*
 * Shows and hides a marker that takes the player back to the current level. Initial has to run
 * first, as it connects the click and the callback that ends the hide animation. Hiding by event
 * only starts that animation, and the node goes off when the callback arrives.
 */
namespace Mellowpop.Client.Home;

/// <summary>Shows at the screen's edge while the player's icon is beyond it, and leads back there.</summary>
public sealed class MapHead : Component
{
    public const string ShowAnimName = "showAnim";
    public const string HideAnimName = "hideAnim";

    public AnimatorMessager messager = null!;
    public Animator animator = null!;
    public Button clickButton = null!;
    public Node[] headGos = [];

    public void Initial()
    {
        messager.SetCommonAnimaCallback(null, null, OnHideAnimFinish);
        clickButton.Clicked += OnClickBtn;
    }

    public void OnMapHeadShowEvent()
    {
        Node.Active = true;
        PlayShowAnim();
    }

    public void OnMapHeadHideEvent()
    {
        if (Node.Active)
        {
            PlayHideAnim();
        }
    }

    public void PlayShowAnim() => animator.Play(ShowAnimName);

    public void PlayHideAnim() => animator.Play(HideAnimName);

    public void Hide() => Node.Active = false;

    public void SetShowHead(int index) => headGos.ShowOnly(index);

    private void OnHideAnimFinish() => Hide();

    private void OnClickBtn()
    {
        GameStart.Instance.MapService.MoveToMapCurLevel();
        // Moving back attaches the icon without calling the map's into-view callbacks, so the
        // marker must hide itself here.
        Hide();
    }
}
