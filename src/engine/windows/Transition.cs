namespace Mellowpop.Engine.Windows;

/// <summary>A show, hide or dismissal that waits its turn or is under way.</summary>
public sealed class Transition
{
    private Action? finished;

    internal Transition(IEnumerator<Wait> steps) => Steps = steps;

    public bool IsDone { get; private set; }

    internal IEnumerator<Wait> Steps { get; }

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
