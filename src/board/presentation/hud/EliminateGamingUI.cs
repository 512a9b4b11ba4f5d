namespace Mellowpop.Board.Presentation;

/// <summary>
/// The heads-up display of a level. It is the only owner of the goal counts and of the moves left, and so decides
/// when the level is won or lost. It lives for one level.
/// </summary>
internal sealed partial class EliminateGamingUI : Component
{
    public Node cornerTopLeftTransform = null!;
    public Node cornerTopRightTransform = null!;
    public Node cornerBottomLeftTransform = null!;
    public Node cornerBottomRightTransform = null!;

    private EliminateManager manager = null!;
    private Camera uiCamera = null!;
    private EliminateCoverUI coverUI = null!;
    private bool enableInteraction = true;

    /// <param name="targetData">The level's goals. Without a list the level cannot be won.</param>
    /// <param name="interactionCountDown">The moves that the player has.</param>
    /// <param name="manager">The level's controller.</param>
    /// <param name="uiCamera">The camera of the display's canvas.</param>
    /// <param name="coverUI">The overlay.</param>
    public void Initialize(
        EliminateTargetData[]? targetData,
        int interactionCountDown,
        EliminateManager manager,
        Camera uiCamera,
        EliminateCoverUI coverUI)
    {
        Node.Get<UiRect>()?.AnchoredPosition = Vector2.Zero;
        this.manager = manager;
        this.uiCamera = uiCamera;

        // The goals come first: a coin goal changes the look of the move counter and of the star bar.
        InitialTargets(targetData);
        InitializeInteraction(interactionCountDown);
        InitializeBonusTime();
        InitializeBear();
        InitialUIProps(coverUI);
        InitializeStar();
        InitializeSetting();
        FitToScreen();
        TintByDifficulty();
        StartRoutine(StartShow());
    }

    public bool IsLosed() => interactionCountDown < 1 && !existCoinTarget;

    /// <param name="isJustState">
    /// True only asks, and counts items in flight as collected. False waits for them and shows the win.
    /// </param>
    public bool IsWinned(bool isJustState)
    {
        if (!hasTargetList || !(existCoinTarget ? SettleCoins() : AreTargetsMet(countInFlight: isJustState)))
        {
            return false;
        }

        if (!isJustState)
        {
            ShowWin();
        }

        return true;
    }

    /// <summary>Switches the input of the whole display.</summary>
    public void EnableInteraction(bool enable)
    {
        enableInteraction = enable;
        if (enable)
        {
            return;
        }

        if (!manager.ShouldTutoral())
        {
            ClearFunctionButtonState();
        }

        SettingPanelForceHide();
    }

    /// <summary>A corner of the screen as a point of the board's world.</summary>
    public Vector2 GetCornerPosition(EliminateSceneCorner corner) => corner switch
    {
        EliminateSceneCorner.TopLeft => InBoardSpace(cornerTopLeftTransform),
        EliminateSceneCorner.TopRight => InBoardSpace(cornerTopRightTransform),
        EliminateSceneCorner.BottomLeft => InBoardSpace(cornerBottomLeftTransform),
        EliminateSceneCorner.BottomRight => InBoardSpace(cornerBottomRightTransform),
        _ => manager.baseCamera.ScreenToWorld(Vector2.Zero),
    };

    protected override void OnUpdate()
    {
        if (manager is null)
        {
            return;
        }

        BearIdle();
        UpdatePropFreeSeconds();
        TargetCountTextChanging();
        if (IPlayTester.Running is { } tester)
        {
            ReportTo(tester);
        }
    }

    private void ShowWin()
    {
        interactionHeartBeatRoot.Active = true;
        EliminateAnimator.Play(interactionCountDownAnimator, "idle");
        ClearFunctionButtonState();
        SettingPanelForceHide();
        BearWin();
    }

    private void ReportTo(IPlayTester tester)
    {
        Span<int> counts = stackalloc int[targets.Length];
        for (var i = 0; i < counts.Length; i++)
        {
            counts[i] = targets[i].Count;
        }

        tester.ReportProgress(interactionCountDownOrigin, targetItemType, counts);
    }

    /// <summary>The point of the board's world that lies under a part of the display.</summary>
    private Vector2 InBoardSpace(Node part) => manager.baseCamera.ScreenToWorld(uiCamera.WorldToScreen(part.Position));

    private void PlaySound(EliminateSoundType sound, Vector2 position, bool timeControl = true) =>
        manager.PlaySound(sound, position, timeControl, 0);

    private void ShowByDifficulty(params ReadOnlySpan<Node> normalHardAndSuperHard) =>
        DifficultyLooks.Show(manager.levelDifficulty, normalHardAndSuperHard);
}
