namespace Mellowpop.Board.Runtime;

/// <summary>
/// The only door between the game client and the board. It holds no game state: everything goes to the level
/// controller. Each <c>Add…</c> keeps one callback and replaces the one before it, unless it says otherwise.
/// </summary>
public sealed partial class Eliminate
{
    private EliminateManager? manager;

    public static Eliminate instance => PerHost.Get<Eliminate>();

    private EliminateManager Manager =>
        manager ?? throw new InvalidOperationException($"Call {nameof(InitialEliminate)} before using the board.");

    /// <summary>Creates the board and starts its preload, which reports (progress, is complete). Acts once.</summary>
    public void InitialEliminate(Action<float, bool>? OnResourceLoading)
    {
        if (manager is not null)
        {
            return;
        }

        manager = new Node("eliminate").Add<EliminateManager>();
        manager.InitialManager(OnResourceLoading);
    }

    internal EliminateManager GetManager() => Manager;

    public bool LoadLastHalfResource(Action<float, bool>? OnResourceLoading) =>
        Manager.LoadLastHalfResource(OnResourceLoading);

    /// <summary>Loads a level's text, which a following <see cref="Show"/> reuses, and tells its targets.</summary>
    public bool GetPreShowInfo(
        int level, int times, out Node[] targetIcons, out int[] targetCounts, out EliminateItemType[] targetTypes)
    {
        (targetIcons, targetCounts, targetTypes) = ([], [], []);
        return !Manager.LoadLevelData(level, times)
            && Manager.GetTargetOriginInfo(out targetIcons, out targetCounts, out targetTypes);
    }

    /// <summary>
    /// Builds and starts a level; <paramref name="times"/> is 1 when it is played for the first time.
    /// </summary>
    public LoadingState Show(int level, int times, LevelDifficulty levelDifficulty) =>
        Manager.Show(level, times, levelDifficulty);

    public LoadingState Retry(int level, int times, LevelDifficulty levelDifficulty)
    {
        Close();
        return Show(level, times, levelDifficulty);
    }

    public void Close() => Manager.Close();

    /// <summary>Brings the board in once whatever covered it while it was made begins to lift.</summary>
    public void ShowEntrance() => Manager.ShowEntrance();

    public void ContinueAfterFailled(int stepCount) => AddSteps(stepCount, silent: false);

    public bool AddSteps(int count, bool silent)
    {
        if (!Manager.AddInteractionCount(count, silent))
        {
            return false;
        }

        Manager.PlayBackgroundMuslc();
        return true;
    }

    /// <summary>Hands over the boosters that are placed when the board is first idle.</summary>
    public void SetPreProps(
        PrePropType[]? preProps, bool watched, ActivityPropSendShowStyle activityPropSendStyle,
        PrePropType[]? activityProps) =>
        Manager.SetPreProps(preProps ?? [], watched, activityPropSendStyle, activityProps ?? []);

    public void PresentVideoProp(PrePropType[] videoPropTypes, Vector2 startScreenPosition) =>
        Manager.VideoPropToGrid(videoPropTypes, startScreenPosition);
}
