namespace Mellowpop.Engine.Windows;

public enum AnimationKind
{
    Enter,
    Exit,

    /// <summary>The window has become the topmost.</summary>
    Activation,
    Passivation,
}

/// <summary>How a view comes or goes. A window's transition lasts until the animation reports its end.</summary>
public abstract class ViewAnimation : Component
{
    public event Action? Started;

    public event Action? Ended;

    public AnimationKind Kind { get; set; }

    public abstract ViewAnimation Play();

    protected void RaiseStarted() => Started?.Invoke();

    protected void RaiseEnded() => Ended?.Invoke();

    /// <summary>Registers with the view on the same node, by kind.</summary>
    protected override void OnEnabled()
    {
        switch (Kind, Node.Get<View>())
        {
            case (AnimationKind.Enter, { } view):
                view.EnterAnimation = this;
                break;
            case (AnimationKind.Exit, { } view):
                view.ExitAnimation = this;
                break;
            case (AnimationKind.Activation, Window window):
                window.ActivationAnimation = this;
                break;
            case (AnimationKind.Passivation, Window window):
                window.PassivationAnimation = this;
                break;
        }
    }
}
