namespace Mellowpop.Client.Core;

/// <summary>Brings a view in or out with the "Open" or "Close" state of its animator.</summary>
public sealed class UIAnimator : ViewAnimation
{
    private static readonly (AnimationKind Kind, string State)[] States =
        [(AnimationKind.Enter, "Open"), (AnimationKind.Exit, "Close")];

    private Animator? Animator => Node.Get<Animator>();

    private string? State => Array.Find(States, row => row.Kind == Kind).State;

    /// <summary>Gives a view that is not yet active a way in and a way out, as far as its animator has them.</summary>
    public static void AddFor(View view)
    {
        foreach (var (kind, state) in States)
        {
            if (view.Node.Get<Animator>()?.HasState(state) == true)
            {
                view.Node.Add<UIAnimator>().Kind = kind;
            }
        }
    }

    public override ViewAnimation Play()
    {
        Routine.Start(Run());
        return this;
    }

    /// <summary>The event at the end of both clips.</summary>
    public void OnAniFinishCallBack()
    {
        Animator?.Enabled = false;
        RaiseEnded();
    }

    private IEnumerator<Wait> Run()
    {
        Animator?.Enabled = true;
        RaiseStarted();
        if (Kind == AnimationKind.Enter)
        {
            // Takes the clip's first pose, or the view would flash up whole for a frame.
            TryPlay();
        }

        yield return Wait.NextFrame;
        if (State is not null && !TryPlay())
        {
            OnAniFinishCallBack();
        }
    }

    private bool TryPlay()
    {
        if (IsDestroyed || !Node.ActiveInTree || Animator is not { } animator)
        {
            return false;
        }

        animator.Play(State!);
        return true;
    }
}
