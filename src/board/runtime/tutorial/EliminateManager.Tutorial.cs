/*
 * Connects the manager to the tutorial of the current page. InitialTutoral creates the component
 * once and refills it from the page's data; ShowTutoral then shows its waves, with a hint on the
 * board. Until the component exists, queries answer false and the other calls to it do nothing.
 */
namespace Mellowpop.Board.Runtime;

partial class EliminateManager
{
    private const float TutorialHintDelay = 1;

    private bool shouldGridStableTutoral;

    public bool ShouldTutoral() => tutoral?.ShouldTutoral() ?? false;

    public bool TutoralExistUIProp(PropType propType) => tutoral?.ExistUIProp(propType) ?? false;

    public void TutoralAllShowGrids(ref bool[,]? allShowGrids)
    {
        if (currentPage.PageIndex == 0)
        {
            tutoral?.TutoralAllShowGrids(ref allShowGrids);
        }
    }

    public void TutoralMissleGrids(ref bool[,]? missleGrids) => tutoral?.TutoralMissleGrids(ref missleGrids);

    public void TutoralInteractionDone() => tutoral?.TutoralInteractionDone();

    /// <summary>Has the next wave shown as soon as the board is idle.</summary>
    public void TutoralAfterStable() => shouldGridStableTutoral = true;

    public void TutoralFinishStep(int step) => OnTutoralFinishStep?.Invoke(step);

    public void ShowTutoral(bool shouldAdvance, float delay)
    {
        if (tutoral is null)
        {
            return;
        }

        // Advancing comes first, because showing and hinting both read the wave that is current at
        // that moment.
        if (shouldAdvance)
        {
            tutoral.NextTutoral();
        }

        if (tutoral.ShowTutoral(delay))
        {
            mover.ShowHint(tutoral.TutoralHintInfo(), TutorialHintDelay);
        }
    }

    private void AdvanceTutorial() => ShowTutoral(shouldAdvance: true, NoDelay);

    private void InitialTutoral()
    {
        tutoral ??= Create<EliminateTutoral>(EliminateConstant.FUNCTION_TUTORAL, uiCover);
        tutoral.InitialTutoral(currentLevelData.pages[currentPage.PageIndex].tutoralData, this, uiCover);
        // Must follow the component's InitialTutoral, which switches tutorials on again and would
        // undo this.
        if (currentLevelPlayTimes > 1)
        {
            tutoral.SetTutoralEnable(false);
        }
    }
}
