namespace Mellowpop.Tools.Tester;

/// <summary>
/// The automatic play tester. It looks at the board's layer objects, scores the moves that it sees and plays the best
/// through a fake pointer. It registers with the board from a scene object named "AI".
/// </summary>
internal sealed partial class AIMatching : Component, IPlayTester
{
    public const string ObjectName = "AI";
    public const int gridHeight = 16;
    public const int gridWidth = 9;

    private const float PassSeconds = 0.15f;
    private const float RestSampleSeconds = 0.07f;
    private const int MirroredTargets = 4;

    // A doughnut goal in the last slot goes unnoticed.
    private const int DoughnutSlots = 3;

    public readonly LayerSnapshot<MiddleItem> middleItem;
    public readonly LayerSnapshot<BottomItem> bottomItem = new(EliminateLayer.Down1, (item, cell) => new(item, cell));
    public readonly LayerSnapshot<TopItem> topItem = new(EliminateLayer.Up3, (item, cell) => new(item, cell));
    public readonly LayerSnapshot<TopItemTableCloth> topItemTableCloth =
        new(EliminateLayer.Up1, (item, cell) => new(item, cell));

    public readonly LayerSnapshot<BottomGrassItem> bottomGrassItem =
        new(EliminateLayer.Bottom, (item, cell) => new(item, cell));

    public readonly EliminateItemType[] targetItemType = new EliminateItemType[MirroredTargets];
    public readonly int[] targetCount = new int[MirroredTargets];

    public bool isAutoMatching;

    /// <summary>The developer's pause: no fake input is delivered.</summary>
    public bool isTestStopping;

    /// <summary>Set while the scallop seen last can <em>not</em> be destroyed.</summary>
    public bool scallopIsEnableDestory;

    private Routine? switchCorotinue;
    private bool AllItemStoppingTrue;
    private bool AllItemStoppingTrueCheck;

    public AIMatching() => middleItem = new(EliminateLayer.Middle, (item, cell) => new MiddleItem(item, cell, this));

    public bool isAutoMatchingModel => isAutoMatching;

    /// <summary>The parent of the board's effects. Looked up again once its level has closed.</summary>
    public Node? effectObject => field = field.IsAlive() ? field : Scene.Find("effects");

    private static EliminateManager Manager => Eliminate.instance.GetManager();

    private bool AllItemStopping => middleItem.Records.TrueForAll(record => record.isStop);

    public static AIMatching? GetInstance() => IPlayTester.Current as AIMatching;

    public void UIToggleChange()
    {
        isAutoMatching = !isAutoMatching;
        Manager.enableLog = !isAutoMatching;
    }

    public void StarAutoMatching() => StartRoutine(StarTheGame());

    public void ResetLevelStartDate() => scallopIsEnableDestory = false;

    public void ReportProgress(
        int movesLeft, ReadOnlySpan<EliminateItemType> targetTypes, ReadOnlySpan<int> targetCounts)
    {
        _Level_Step = movesLeft;
        _Now_TargetCount = 0;
        foreach (int count in targetCounts)
        {
            _Now_TargetCount += count;
        }

        // Goals beyond the mirrors still count in the sum.
        int mirrored = Math.Min(targetTypes.Length, targetCounts.Length);
        for (int i = 0; i < MirroredTargets; i++)
        {
            (targetItemType[i], targetCount[i]) = i < mirrored ? (targetTypes[i], targetCounts[i]) : default;
        }
    }

    public int GetItemCount(EliminateItemType type) =>
        Array.IndexOf(targetItemType, type) is >= 0 and var slot ? targetCount[slot] : 0;

    public bool CheckSomeObstaicTargetIsZero(EliminateItemType type) =>
        type == EliminateItemType.PiggyBank && HasTarget(type, count => count < 1);

    /// <summary>Whether one of the mirrored goals is of that kind with a count that passes the test.</summary>
    private bool HasTarget(EliminateItemType type, Func<int, bool> holds)
    {
        for (int slot = 0; slot < MirroredTargets; slot++)
        {
            if (targetItemType[slot] == type && holds(targetCount[slot]))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The middle layer comes first, so its records see the covers of the pass before.</summary>
    public void TakeSnapshot()
    {
        AddMiddleItem();
        AddBottomItem();
        AddTopItem();
        AddTopItemTableCloth();
        AddBottomGrassItem();
    }

    protected override void OnStart() => IPlayTester.Current = Scene.Find(ObjectName)?.Get<AIMatching>();

    protected override void OnUpdate()
    {
        if (Keyboard.WasPressed(Key.B))
        {
            isTestStopping = !isTestStopping;
            Log.Info($"游戏步数= {_Level_Step}");
        }

        if (Keyboard.WasPressed(Key.C))
        {
            GetAllCombinations();
            combinations.ForEach(static candidate => Log.Info(candidate.ToString()));
        }
    }

    private IEnumerator<Wait> StarTheGame()
    {
        yield return Wait.Seconds(PassSeconds);
        StopRoutine(switchCorotinue);
        isAutoMatching = true;
        _Level_StepMaxNoChange = _Level_StepMax = _Level_Step;
        _Level_AllTargetCount = _Now_TargetCount;
        GetPageObject();
        switchCorotinue = StartRoutine(WaitToUpdate());
    }

    private void GetPageObject()
    {
        middleItem.FindPageObject();
        bottomItem.FindPageObject();
        topItem.FindPageObject();
        topItemTableCloth.FindPageObject();
        bottomGrassItem.FindPageObject();
    }

    private void AddMiddleItem()
    {
        middleItem.Take();
        for (int slot = 0; slot < DoughnutSlots; slot++)
        {
            if (targetItemType[slot] == EliminateItemType.DoughNut && targetCount[slot] > 0)
            {
                middleItem.Records.FindAll(static record => record.IsPresent())
                    .ForEach(static record => record.GetTopHaveDropItem());
            }
        }
    }

    private void AddBottomItem() => bottomItem.Take();

    private void AddTopItem() => topItem.Take();

    private void AddTopItemTableCloth() => topItemTableCloth.Take();

    private void AddBottomGrassItem() => bottomGrassItem.Take();

    private IEnumerator<Wait> WaitToUpdate()
    {
        while (isAutoMatching)
        {
            yield return Wait.Seconds(PassSeconds);
            Log.Info("读取层级元素信息");
            TakeSnapshot();
            if (!AllItemStoppingTrueCheck)
            {
                StartRoutine(isTrueAllStopping());
            }

            AutoNormalMatching();
        }
    }

    private IEnumerator<Wait> isTrueAllStopping()
    {
        AllItemStoppingTrueCheck = true;
        bool wasAtRest = true;
        for (int sample = 0; sample < 2; sample++)
        {
            wasAtRest &= AllItemStopping;
            AllItemStoppingTrue &= wasAtRest;
            yield return Wait.Seconds(RestSampleSeconds);
        }

        AllItemStoppingTrueCheck = false;
        AllItemStoppingTrue = wasAtRest && AllItemStopping;
    }

    // Scoring is most of a pass's cost, so the moves are listed only when one can be played.
    private void AutoNormalMatching()
    {
        if (!isSwitching && AllItemStoppingTrue && AllItemStopping)
        {
            GetAllCombinations();
            combinations.MaxBy(candidate => candidate.clearLevel)?.Reaction();
        }
    }
}
