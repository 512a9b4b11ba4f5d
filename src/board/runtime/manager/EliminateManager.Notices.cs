namespace Mellowpop.Board.Runtime;

// What the board's parts tell the frame loop and the fall check.
partial class EliminateManager
{
    private bool shouldRefreshGrassShow;
    private bool shouldRefreshVirusShow;
    private bool shouldRefreshPlasticineShow;
    private bool isMissleLockChanged;

    // Stepped by the frame loop rather than by themselves, so that they rest while the pages move.
    private Action<float>? SkeletonUpdate;
    private Action? SkeletonLateUpdate;

    /// <summary>Asks for a look at matches, then for a hint or a reshuffle.</summary>
    public void OnBoardChanged() => shouldCheckGridReaction = shouldHint = shouldRefresh = true;

    public void OnOneItemFallFinish() => OnBoardChanged();

    public void OnOneItemGenerateDone() => OnBoardChanged();

    public void OnOneItemDyeChanged() => OnBoardChanged();

    public void CheckFresh() => shouldRefresh = true;

    public void CheckFall(bool isLastCheckFall) => (shouldCheckFall, this.isLastCheckFall) = (true, isLastCheckFall);

    public void OnOneFallChanged() => CheckFall(isLastCheckFall: false);

    public void MissleLockChanged() => isMissleLockChanged = true;

    // Reading clears these three flags, so only the fall check may ask.
    public bool ShouldCheckFall() => Flag.Take(ref shouldCheckFall);

    public bool IsLastCheckFall() => Flag.Take(ref isLastCheckFall);

    public bool IsMissleLockChanged() => isMissleLockChangedLast = Flag.Take(ref isMissleLockChanged);

    public void OnGrassChanged() => shouldRefreshGrassShow = true;

    public void OnVirusChanged() => shouldRefreshVirusShow = true;

    public void OnPlasticineChanged() => shouldRefreshPlasticineShow = true;

    /// <summary>Holds the win and loss tests back until <see cref="ItemGenerateTarget"/> delivers.</summary>
    public void SomeItemWaitToGenerate() => waitToGenerateCount++;

    public void AddSkeletonUpdate(Action<float> skeletonUpdate) => SkeletonUpdate += skeletonUpdate;

    public void RemoveSkeletonUpdate(Action<float> skeletonUpdate) => SkeletonUpdate -= skeletonUpdate;

    public void AddSkeletonLateUpdate(Action skeletonLateUpdate) => SkeletonLateUpdate += skeletonLateUpdate;

    public void RemoveSkeletonLateUpdate(Action skeletonLateUpdate) => SkeletonLateUpdate -= skeletonLateUpdate;
}
