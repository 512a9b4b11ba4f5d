namespace Mellowpop.Client.Core;

public interface IGameLaunchListener
{
    void OnStart();

    /// <param name="process">From 0 to 1.</param>
    void OnProgress(float process);

    void OnFinshed();
}

/// <summary>The screen that covers the start of the game.</summary>
public sealed class LaunchLoadingWindow : UiElement, IGameLaunchListener
{
    public Image fillImage1 = null!;

    /// <summary>The picture that fills the screen, the largest of its first frame.</summary>
    public Image backdrop = null!;

    private Animator Animator => Node.Require<Animator>();

    // Its pixels are made on another thread while the rest of the first frame is put together.
    protected override void OnCreated()
    {
        base.OnCreated();
        backdrop.Picture?.RasteriseAhead();
    }

    void IGameLaunchListener.OnStart()
    {
        Animator.Play("Open");
        OnProgress(0);
    }

    public void OnProgress(float process) => fillImage1.FillAmount = process;

    public void OnFinshed()
    {
        OnProgress(1);
        Animator.Play("Close");
    }

    /// <summary>
    /// The event at the end of the "Close" clip. The screen's pictures fill it, and come back only as a level loads,
    /// so their pixels are not kept for that.
    /// </summary>
    public void Close()
    {
        foreach (var node in Node.SelfAndDescendants())
        {
            node.Get<Image>()?.Picture?.ForgetPixels();
        }

        Node.Destroy();
    }
}
