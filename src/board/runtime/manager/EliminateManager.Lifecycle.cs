namespace Mellowpop.Board.Runtime;

partial class EliminateManager
{
    private const float StartBlockSeconds = 1.3f;
    private const float OnlyPageTutorialDelay = 1.1f;
    private const float FirstPageTutorialDelay = 0.3f;
    private const float LaterPageTutorialDelay = 1.2f;

    private Node? interfaceRoot;
    private EliminateCoverUI coverUI = null!;

    // The level's parts are torn down, although the level may still count as showing.
    private bool isMainClosed = true;

    public EliminateManager InitialManager(Action<float, bool>? OnResourceLoading)
    {
        Enabled = false;
        poolRoot = NewSceneObject("pool", Node);
        pool = new EliminatePool();
        pool.InitialManager(poolRoot, this);
        syntheticCounter = new EliminateSyntheticCounter();
        score = new EliminateScore();
        dynamicStrategyGeneratePropInfor = new DynamicStrategyGeneratePropInfor();
        dynamicStrategyGeneratePropInfor.Initialize(this);
        Host.Current.LowMemory += () => SetDevicePerformanceLevel(DevicePerformanceLevel.Low);

        resources = Node.Add<EliminateResource>();
        resources.InitialManager((progress, isComplete) =>
        {
            // The tables come first: the listener may show a level at once.
            if (isComplete)
            {
                InitializeLevelStepIncreaseOrDecreaseData();
                InitializeLevelDifficultyData();
            }

            OnResourceLoading?.Invoke(progress, isComplete);
        });
        return this;
    }

    public bool LoadLastHalfResource(Action<float, bool>? OnResourceLoading) =>
        resources.LoadLastHalfResource(OnResourceLoading);

    /// <returns>True when the level could <em>not</em> be loaded.</returns>
    public bool LoadLevelData(int level, int times)
    {
        currentLevel = level;
        currentLevelPlayTimes = times;
        currentLevelData = resources.LoadLevelData(level, times, playerType, out subLevelIndex)!;
        return currentLevelData is null;
    }

    public LoadingState Show(int level, int times, LevelDifficulty levelDifficulty)
    {
        if (isShowing)
        {
            return LoadingState.AREADY_SHOWING;
        }

        bool isLoaded = currentLevelData is not null && level == currentLevel && times == currentLevelPlayTimes;
        if (!isLoaded && LoadLevelData(level, dynamicStrategyType == DynamicStrategy.None ? times : 1))
        {
            return LoadingState.LEVEL_DATA_ERROR;
        }

        this.levelDifficulty =
            levelDifficulty == LevelDifficulty.NotSet ? GetLevelDifficulty(currentLevel, playerType) : levelDifficulty;
        SkeletonUpdate = null;
        SkeletonLateUpdate = null;
        StartLevelStrategy();
        CreateLevelParts();
        syntheticCounter.ResetCounts();
        OnOneInteractionDoneListener = null;
        startForbidCountDown = StartBlockSeconds;
        Enabled = true;
        return TryBuildLevel() ? LoadingState.OK : LoadingState.LEVEL_DATA_ERROR;
    }

    public void Close()
    {
        if (!isShowing)
        {
            return;
        }

        FadeBackgroundMusic();
        CloseAdvance();
        isShowing = isWin = isWinLoop = isWinBonusTimeEnd = isLose = false;

        interfaceRoot?.Discard();
        (interfaceRoot, uiRoot, uiCover, gamingUI, coverUI) = (null, null!, null!, null!, null!);
        miniGame?.Node.Discard();
        miniGame = null;
        backgroundCover?.Active = false;
        subLevelIndex = 0;
        frameRate.StartWindow();
    }

    /// <summary>
    /// Tears the board down and leaves the interface; the background cover calls it once it has hidden.
    /// </summary>
    public void CloseAdvance()
    {
        if (isMainClosed)
        {
            return;
        }

        StopLevel();
        ReleaseBakedBackground();
        DestroyLevelParts();
        Enabled = false;
        pool.Clear();
        UVMove.ClearInstance();
        ForgetPendingWork();
        isMainClosed = true;
        UseBakedBackground(false);
    }

    protected override void OnDestroyed() => UseBakedBackground(false);

    private void CreateLevelParts()
    {
        pageRoot = NewSceneObject("pages", Node);
        effectRoot = NewSceneObject("effects", Node);
        grabPassGO = CreateObject(EliminateConstant.FUNCTION_GRAB_PASS, effectRoot);

        var level = currentLevelData;
        interaction = Node.Add<EliminateInteraction>().InitialInteraction(this);
        rules = Node.Add<EliminateRule>().InitialRule(this);
        rules.SetLevelMissleDestroyWeights(
            level.missleHitTypes, level.missleHitWeights, level.missleHitTargetWeights,
            level.rocketHitTypes, level.rocketHitWeights, level.rocketHitTargetWeights);
        reactions = Node.Add<EliminateReact>().InitialReact(this);
        reactions.SetDyeRates(level);
        mover = Create<EliminateMove>(EliminateConstant.FUNCTION_MOVER, Node).InitialMove(this);

        baseCamera ??= CreateCamera();
        baseCamera.Node.Active = true;
        sounds ??= Create<EliminateSound>(EliminateConstant.FUNCTION_SOUND, Node);
        sounds.background = musicName ?? backgroundName;
        sounds.InitialSound();
        pop = Create<EliminatePop>(EliminateConstant.UI_EFFECT_POP, Node);
        pop.InitialPop(this);
    }

    /// <summary>A text can be well-formed and still describe no possible board. Nothing of it is left then.</summary>
    private bool TryBuildLevel()
    {
        try
        {
            InitialCurrentLevel();
            ApplyPendingHudSettings();
            StartCounting();
            return true;
        }
        catch (Exception fault)
        {
            Log.Error($"Level {currentLevel} can't be built from its text. {fault}");
            (isShowing, isMainClosed) = (true, false);
            Close();
            return false;
        }
    }

    private void InitialCurrentLevel()
    {
        shouldRefreshGrassShow = false;
        InitialUI();
        CreateMiniGame();
        pages = new EliminatePage[currentLevelData.pages.Length];
        for (int i = 0; i < pages.Length; i++)
        {
            // Items count on the current page, so each page is current while it is built.
            currentPage = pages[i] = NewSceneObject($"page_{i}", pageRoot).Add<EliminatePage>();
            currentPage.InitialPage(currentLevelData.pages[i], this, i);
        }

        currentPage = pages[0];
        InitialBackground();

        if (currentLevelData.preView && pages.Length > 1)
        {
            StartRoutine(PreViewPageMove());
            return;
        }

        isPageMove = false;
        foreach (var page in pages.Skip(1))
        {
            PutAway(page);
        }

        StartCurrentPage();
    }

    private void InitialUI()
    {
        interfaceRoot = CreateObject(EliminateConstant.UI_WHOLE, Node);
        uiCover = interfaceRoot.Child("cover");
        coverUI = uiCover.Require<EliminateCoverUI>();
        uiRoot = interfaceRoot.Child("gaming");
        uiCamera = uiRoot.Require<Canvas>().Camera ??= baseCamera;
        maskCamera = interfaceRoot.Child("maskCamera").Require<Camera>();
        uiCamera.Size = maskCamera.Size = coverUI.coverCamera.Size = baseCamera.Size;

        gamingUI = uiRoot.Child("gaming").Require<EliminateGamingUI>();
        int moves = currentLevelData.countDown + GetStepIncreaseOrDecrease();
        gamingUI.Initialize(currentLevelData.targets, moves, this, uiCamera, coverUI);
    }

    private void StartCurrentPage()
    {
        InitialTutoral();
        interactSucceed = false;
        enableInteraction = true;
        isStartShow = true;
        destroyedTypes = [];
        OnBoardChanged();
        CheckFall(isLastCheckFall: false);
        float firstPageDelay = pages.Length == 1 ? OnlyPageTutorialDelay : FirstPageTutorialDelay;
        ShowTutoral(false, currentPage.PageIndex == 0 ? firstPageDelay : LaterPageTutorialDelay);
        if (currentPage.PageIndex == 0)
        {
            PlaySound(EliminateSoundType.LevelStart);
        }

        ReplaceGridsBackground(baseCamera.Node);
        isPageMove = false;
        reactions.CheckGridDyeAtFirst();
        miniGame?.StartPage();
    }

    private void StartCounting()
    {
        isShowing = true;
        isMainClosed = false;
        comboCount = refreshCount = interactionUsedCount = 0;
        shouldRefreshVirusShow = shouldRefreshPlasticineShow = true;
        interactionLeftCount = interactionTotalCount = gamingUI.interactionCountDown;
        existSomeReactionClearAllTarget = false;

        score.InitializeScore(currentLevelData.scores, this);
        if (gamingUI.ShouldListenScoreChangeEvent())
        {
            score.AddOnScoreChanged(gamingUI.OnScoreChanged);
        }

        score.ResetScore();
        score.ResetCounter();
        dynamicStrategyGeneratePropInfor.RecordTargetCounts(gamingUI, isStart: true);
        reactions.InitializeGenerateMatch6Count();
    }

    private void StopLevel()
    {
        StopAllRoutines();
        mover.StopAllRoutines();
        reactions.StopAllRoutines();
        rules.StopAllRoutines();
        currentPage?.Stop();
        gamingUI?.StopAllRoutines();
        tutoral?.CloseTutoral();
    }

    private void DestroyLevelParts()
    {
        interaction.Destroy();
        rules.Destroy();
        reactions.Destroy();
        mover.Node.Discard();
        tutoral?.Node.Discard();
        sounds?.ClearBackground();
        sounds?.Clear();
        backgroundGO?.Active = false;
        baseCamera.Node.Active = false;
        effectRoot.Discard();
        pop.OnRelease();
        pop.Node.Discard();
        pageRoot.Discard();

        (interaction, rules, reactions, mover, tutoral, pop) = (null!, null!, null!, null!, null!, null!);
        (effectRoot, grabPassGO, pageRoot, pages, currentPage) = (null!, null, null!, [], null!);
        (currentLevel, currentLevelData) = (0, null!);
    }

    private void ForgetPendingWork()
    {
        waitToGenerateCount = 0;
        isPageChangeStarted = false;
        shouldGridStableTutoral = false;
        OnOneTypeTargetCollectDoneEvents = null;

        // The spawners and the level's interface listen, and would keep the whole board till the next level.
        OnOneInteractionDoneListener = null;
        score.ForgetListeners();
        ClearPendingProps();
    }
}
