namespace Mellowpop.Client.Core;

public interface IFlowProcessor
{
    void Initialize();

    bool NeedToProcess();

    void Process();
}

/// <summary>
/// A step of the home screen's popups. One that runs ends by <see cref="TrigeFlowProcessorFinishEvent"/>.
/// </summary>
public abstract class FlowProcessor : IFlowProcessor
{
    /// <summary>Enough popups have run before this step; most steps then skip.</summary>
    protected bool isExceedOpenWindow;

    private bool isAddWindowCount = true;
    private Action<FlowProcessor>? onFlowProcessorFinish;

    /// <summary>Whether running this step counts as a popup, even if it shows none.</summary>
    public virtual bool IsAddWindowCount => isAddWindowCount;

    protected static GameStart Game => GameStart.Instance;

    public virtual void SetExceedOpenWindow(bool isExceed) => isExceedOpenWindow = isExceed;

    public virtual void SetIsAddWindowCount(bool isAddCount) => isAddWindowCount = isAddCount;

    public virtual void SetFlowProcessorEvent(Action<FlowProcessor> onFinish) => onFlowProcessorFinish = onFinish;

    public virtual void RemoveFlowProcessorEvent() => onFlowProcessorFinish = null;

    public virtual void Initialize()
    {
    }

    public virtual bool NeedToStopFlowProcess() => false;

    public virtual bool NeedToProcess() => false;

    public abstract void Process();

    public virtual void TrigeFlowProcessorFinishEvent()
    {
        (var finish, onFlowProcessorFinish) = (onFlowProcessorFinish, null);
        finish?.Invoke(this);
    }

    /// <summary>
    /// Opens the step's window, whose hiding is to finish the step. A window that is up already answers whoever
    /// opened it, so the step then finishes at once: the home screen stays locked until the chain ends.
    /// </summary>
    protected void OpenOrFinish(UIWindowNameType window, Action open)
    {
        if (Game.UIManager.IsWindowDisplaying(window))
        {
            TrigeFlowProcessorFinishEvent();
        }
        else
        {
            open();
        }
    }
}
