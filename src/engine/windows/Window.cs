namespace Mellowpop.Engine.Windows;

/// <summary>A view that is created once, then shown and hidden any number of times, and at last dismissed.</summary>
public abstract class Window : View
{
    // A clip that lacks its closing event would otherwise hold up every window for good.
    private const float LongestAnimation = 10;

    public string Name { get => Node.Name; set => Node.Name = value; }

    /// <summary>The container that holds the window and runs its transitions.</summary>
    public WindowContainer? WindowManager { get; internal set; }

    public bool Created { get; private set; }

    public bool Dismissed { get; private set; }

    public ViewAnimation? ActivationAnimation { get; set; }

    public ViewAnimation? PassivationAnimation { get; set; }

    private WindowContainer Manager =>
        WindowManager ?? throw new InvalidOperationException($"{Name} has not been added to a window container.");

    /// <summary>Runs <see cref="OnCreate"/>, once, and leaves the window hidden.</summary>
    public void Create(Bundle? bundle = null)
    {
        if (Created)
        {
            return;
        }

        // The components of the layout get their created hooks first, since the window's set-up calls them.
        Node.Active = true;
        Node.Active = false;
        Created = true;
        OnCreate(bundle);
    }

    public Transition Show(bool animated = true) => Manager.Enqueue(ShowSteps(animated), shows: this);

    public Transition Hide(bool animated = true) => Manager.Enqueue(HideSteps(animated));

    public Transition Dismiss(bool animated = true) => Manager.Enqueue(DismissSteps(animated));

    protected abstract void OnCreate(Bundle? bundle);

    /// <summary>The window has become visible; its enter animation follows.</summary>
    protected virtual void OnShow()
    {
    }

    protected virtual void OnShowAnimFinish()
    {
    }

    /// <summary>The exit animation follows.</summary>
    protected virtual void OnHideStart()
    {
    }

    /// <summary>The window is no longer visible.</summary>
    protected virtual void OnHide()
    {
    }

    protected virtual void DoDismiss()
    {
        Dismissed = true;
        Manager.Remove(this);
        Node.Destroy();
    }

    private IEnumerator<Wait> ShowSteps(bool animated)
    {
        if (Visibility || Dismissed || IsDestroyed)
        {
            yield break;
        }

        Create();
        Node.SiblingIndex = int.MaxValue;
        Node.Active = true;
        Host.Current.Guard(OnShow);
        Manager.NoteVisibility(this);
        Manager.Enters(this);

        // A click meant for what lay here before, or a second of the click that opened it, must not land on it.
        IsEntering = animated && EnterAnimation is not null;
        yield return Wait.For(Animate(animated ? EnterAnimation : null));
        IsEntering = false;
        Manager.Entered();
        OnShowAnimFinish();
    }

    private IEnumerator<Wait> HideSteps(bool animated)
    {
        if (!Visibility)
        {
            yield break;
        }

        Host.Current.Guard(OnHideStart);
        var holdsDim = animated && ExitAnimation is not null;
        if (holdsDim)
        {
            Manager.Leaves(this);
        }

        yield return Wait.For(Animate(animated ? ExitAnimation : null));
        Node.Active = false;
        Manager.NoteVisibility(this);
        OnHide();

        // What the window's end asks for next is on its way by now.
        if (holdsDim)
        {
            Manager.Left();
        }
    }

    private IEnumerator<Wait> DismissSteps(bool animated)
    {
        yield return Wait.For(HideSteps(animated));
        if (!Dismissed)
        {
            DoDismiss();
        }
    }

    private IEnumerator<Wait> Animate(ViewAnimation? animation)
    {
        if (animation is null)
        {
            yield break;
        }

        var ended = false;
        void End() => ended = true;
        animation.Ended += End;
        animation.Play();
        for (var waited = 0f; !ended && Node.ActiveInTree; waited += Time.Delta)
        {
            if (waited > LongestAnimation)
            {
                Log.Error($"The {animation.Kind} animation of {Name} never reported its end.");
                break;
            }

            yield return Wait.NextFrame;
        }

        animation.Ended -= End;
    }
}
