namespace Mellowpop.Engine.Windows;

/// <summary>A show, hide or dismissal that waits its turn or is under way.</summary>
public sealed class Transition
{
    private Action? finished;

    internal Transition(IEnumerator<Wait> steps, Window? shows = null) => (Steps, Shows) = (steps, shows);

    public bool IsDone { get; private set; }

    internal IEnumerator<Wait> Steps { get; }

    /// <summary>The window that this transition brings on, if it is a show.</summary>
    internal Window? Shows { get; }

    public Transition OnFinish(Action callback)
    {
        if (IsDone)
        {
            callback();
        }
        else
        {
            finished += callback;
        }

        return this;
    }

    internal void Finish()
    {
        IsDone = true;
        finished?.Invoke();
    }
}
