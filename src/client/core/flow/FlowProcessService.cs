/*
 * Walks the added steps in order. RunCurrent prepares the step at the index, then skips or starts
 * it; either way OnStepFinished follows, at once or when the step reports its end, and stops the
 * chain or moves on to the next. Reset clears the callback, index and popup count but keeps the
 * steps, so the same ones can run again.
 */
namespace Mellowpop.Client.Core;

/// <summary>Runs the home screen's popup steps one after another.</summary>
public sealed class FlowProcessService
{
    private readonly List<FlowProcessor> flowProcessors = [];
    private Action<bool>? onFlowProcessCompleted;
    private int startFlowProcessorIndex;
    private int currentOpenWindowCount;

    public FlowProcessService AddFlowProcessor(FlowProcessor processor)
    {
        flowProcessors.Add(processor);
        return this;
    }

    /// <param name="onCompleted">Told whether a step ended the chain early.</param>
    public void StartFlow(Action<bool>? onCompleted)
    {
        // A chain that is still in its first step simply begins again.
        if (startFlowProcessorIndex > 0)
        {
            Log.Warning("Flow已经在进行，请勿重复启动");
            return;
        }

        Reset();
        onFlowProcessCompleted = onCompleted;
        RunCurrent();
    }

    /// <summary>Drops a running chain without calling its completion.</summary>
    public void ClearAllFlowProcessor()
    {
        // A step that finishes later then finds no callback and cannot advance a newer chain.
        flowProcessors.ForEach(processor => processor.RemoveFlowProcessorEvent());
        Reset();
    }

    private void RunCurrent()
    {
        if (startFlowProcessorIndex >= flowProcessors.Count)
        {
            Complete(isEarlyEnd: false);
            return;
        }

        var processor = flowProcessors[startFlowProcessorIndex];
        processor.Initialize();
        // Set before NeedToProcess, where a step may read it to decide whether to skip.
        processor.SetExceedOpenWindow(currentOpenWindowCount >= ZoduzOdivConst.MaxAutomaticOpenPanelCount);
        if (!processor.NeedToProcess())
        {
            // A skipped step is asked NeedToStopFlowProcess too, so it can still end the chain.
            OnStepFinished(processor);
            return;
        }

        // Attached first, as a step may finish inside Process.
        processor.SetFlowProcessorEvent(OnStepFinished);
        processor.Process();
        if (processor.IsAddWindowCount)
        {
            currentOpenWindowCount++;
        }
    }

    private void OnStepFinished(FlowProcessor processor)
    {
        if (processor.NeedToStopFlowProcess())
        {
            Complete(isEarlyEnd: true);
            return;
        }

        startFlowProcessorIndex++;
        RunCurrent();
    }

    private void Complete(bool isEarlyEnd)
    {
        // Taken before Reset clears it; the callback runs last, so it can start a new chain.
        var completed = onFlowProcessCompleted;
        Reset();
        completed?.Invoke(isEarlyEnd);
    }

    private void Reset() => (onFlowProcessCompleted, startFlowProcessorIndex, currentOpenWindowCount) = (null, 0, 0);
}
