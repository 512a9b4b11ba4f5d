/*
 * Loads the level map, passes calls on to it and decides when it takes input. Initialize adds the
 * listeners and starts Load, which creates the map, waits until it has started, connects its
 * clicks and data, and then runs the waiting callbacks. ShowMap then places camera and icon, and
 * HideMap destroys the map and releases its asset. Enter allows input in the MapShow state alone,
 * and within that state the window events turn it off and on.
 */
namespace Mellowpop.Client.Home;

public enum MapStateType
{
    /// <summary>Loading, or shown and waiting for the home screen's popups to end.</summary>
    Loading,
    MapShow,
    Game,
}

/// <summary>Owns the level map, which exists only while the home screen is up. Without it, nothing here acts.</summary>
public sealed class MapService
{
    private readonly EventListeners listeners;
    private AssetRequest<Template>? assetRequest;
    /// <summary>
    /// Callbacks waiting for the load in progress; Load runs them once and clears them.
    /// </summary>
    private Action? onInitialCompleted;
    private Routine? loading;

    /// <summary>The player's level, as last given to <see cref="ShowMap"/>.</summary>
    private int attchLevel;

    public MapService() => listeners = new(
        (MatchEventConst.GameEnterEliminateGameEvent, OnEnterGameEvent),
        (MatchEventConst.GameMainMenuPushPanelFinish, OnMainCityInitialFinish),
        (MatchEventConst.GameWindowOpenEvent, OnGameWindowOpenListener),
        (MatchEventConst.GameWindowCloseEvent, OnGameWindowCloseListener),
        (MatchEventConst.GameFullWindowOpenEvent, OnFullPanelOpenListener),
        (MatchEventConst.GameFullWindowCloseEvent, OnFullPanelCloseListener),
        (MatchEventConst.LeagueEnterEvent, OnOpenLeagueActivityListener));

    public string MapAssetPath { get; } = nameof(Map);

    public MapStateType MapState { get; private set; }

    public Map? Map { get; private set; }

    private static GameStart Game => GameStart.Instance;

    public void Initialize(Action? onCompleted)
    {
        listeners.Add();
        MapState = MapStateType.Loading;
        // Checked before Map, because Load sets Map while it still waits for the map to start; a
        // caller arriving then must join the queue, not be told that all is ready.
        if (loading is { IsRunning: true })
        {
            onInitialCompleted += onCompleted;
        }
        else if (Map is null)
        {
            onInitialCompleted = onCompleted;
            loading = Routine.Start(Load());
        }
        else
        {
            onCompleted?.Invoke();
        }
    }

    /// <summary>Puts the player's icon on one level and the camera on the other.</summary>
    public void ShowMap(int level, int attchLevel)
    {
        level = Math.Max(1, level);
        // Kept even when there is no map, since opening the current level's window needs only this
        // number. ShowMap(5, 0) makes it 5.
        this.attchLevel = attchLevel < 1 ? level : attchLevel;
        if (Map is null)
        {
            return;
        }

        Map.SetActive(true);
        // Must follow SetActive, which turns input on; entering Loading turns it off again until
        // the main menu reports that it has finished.
        Enter(MapStateType.Loading);
        // The camera goes first: this lays out the chapters, and the icon's place is read from a
        // button in them. With level 12 attached and a booster due, the camera goes to 13.
        Map.FlashToLevel(IsNeedPropAnim() ? this.attchLevel + 1 : this.attchLevel);
        Map.AttchUserIconTo(level);
        Map.SetShowHead(0);
    }

    /// <summary>The level that the camera was put on, the player's next.</summary>
    public int AttachedLevel => attchLevel;

    /// <summary>
    /// With isRemoveEvent false the listeners stay, as when the league is entered, and only the map
    /// goes.
    /// </summary>
    public void HideMap(bool isRemoveEvent)
    {
        if (isRemoveEvent)
        {
            listeners.Remove();
        }

        MapState = MapStateType.Loading;
        // Comes before the destruction, because it moves the input node back from the pager's page
        // and stops the pager's scrolling from calling a map that is gone.
        Map?.RemoveScrollRectBase();
        Map?.Node.Destroy();
        assetRequest?.Release();
        (Map, assetRequest) = (null, null);
    }

    public void MoveToMapCurLevel()
    {
        MoveToMap(attchLevel);
        Map?.AttchUserIconTo(attchLevel);
    }

    public void MoveToMap(int level) => Map?.FlashToLevel(level);

    public void Jump(int level, Action? onCompleted)
    {
        if (Map is null)
        {
            // Completes at once without a map, so that a caller waiting for the jump can go on.
            onCompleted?.Invoke();
        }
        else
        {
            Map.JumpToLevel(level, onCompleted);
        }
    }

    public void OpenCurLevelWindow() => OpenLevelWindow(attchLevel);

    public void OpenLevelWindow(int level) => Game.OpenLevelWindow(level);

    /// <summary>The button after the last level is the league's entrance.</summary>
    public void OnLevelButtonClick(int level)
    {
        Game.AudioService.PlayButtonClick();
        // The same number for which LevelDataSource makes the league's record: with 300 levels,
        // button 301.
        if (level == Game.MaxLevel + 1)
        {
            Game.UIManager.OpenLeagueStartWindow(false, null, false);
        }
        else
        {
            OpenLevelWindow(level);
        }
    }

    public void OnCurLevelButtonClick()
    {
        Game.AudioService.PlayButtonClick();
        OpenLevelWindow(attchLevel);
    }

    public void SetMapInteractable(bool isCanInteractable) => Map?.Interactable = isCanInteractable;

    public Vector2 GetMapUserIconScreenPoint() => Map?.GetUserIconScreenPoint() ?? Vector2.Zero;

    public void PlayMapUserIconScaleAnim() => Map?.PlayUserIconScaleAnim();

    public void SetScrollRectBase(ScrollRectBase scrollRectBase, Node mapParent) =>
        Map?.SetScrollRectBase(scrollRectBase, mapParent);

    /// <summary>
    /// The head is shown when the icon goes out and hidden when it comes in, hence the crossed
    /// pairs. Each call replaces the earlier callbacks, and null clears them.
    /// </summary>
    public void SetTopUserIconStateEvent(Action? onHeadShowEvent, Action? onHeadHideEvent)
    {
        Map?.OnUserIconTopIntoCamera = onHeadHideEvent;
        Map?.OnUserIconTopOutCamera = onHeadShowEvent;
    }

    public void SetBottomUserIconStateEvent(Action? onHeadShowEvent, Action? onHeadHideEvent)
    {
        Map?.OnUserIconBottomIntoCamera = onHeadHideEvent;
        Map?.OnUserIconBottomOutCamera = onHeadShowEvent;
    }

    public void SetMapDrawEvent(Action? onStartDrawEvent, Action? onEndDrawEvent)
    {
        Map?.OnStartDrawEvent = onStartDrawEvent;
        Map?.OnEndDrawEvent = onEndDrawEvent;
    }

    /// <summary>Whether the player has reached the level of the first booster that is still locked.</summary>
    public bool IsNeedPropAnim() => BoosterUnlock.Due is not null;

    private IEnumerator<Wait> Load()
    {
        var request = Game.ResourcesService.LoadAssetRequestAysnc(MapAssetPath);
        yield return Wait.Until(() => request.IsDone);
        assetRequest = request.Result?.assetRequest;
        if (assetRequest?.Asset?.Create().Require<Map>() is { } map)
        {
            Map = map;
            map.SetMaxLevelNum(Game.MaxLevel);
            map.Interactable = false;
            // The map is initialised in its own start, after creation. The second condition ends
            // the wait if the map is destroyed before that.
            yield return Wait.Until(() => map.IsInitialized || !map.IsAlive());
            map.onLevelButtonClick += OnLevelButtonClick;
            map.SetDataSource(new LevelDataSource());
            yield return Wait.NextFrame;
        }
        else
        {
            Log.Error($"The map could not be loaded: {request.Exception?.Message}");
        }

        (var completed, onInitialCompleted, loading) = (onInitialCompleted, null, null);
        // Runs after a failed load too, so a callback can't take the map for granted. The fields
        // are cleared first, so a callback that calls Initialize again isn't added to a queue that
        // has already been run.
        completed?.Invoke();
    }

    private void Enter(MapStateType state)
    {
        MapState = state;
        SetMapInteractable(state == MapStateType.MapShow);
    }

    private void OnEnterGameEvent(int level) => Enter(MapStateType.Game);

    private void OnMainCityInitialFinish() => Enter(MapStateType.MapShow);

    private void OnGameWindowOpenListener()
    {
        if (MapState == MapStateType.MapShow)
        {
            SetMapInteractable(false);
        }
    }

    private void OnGameWindowCloseListener()
    {
        // Closing one window of several leaves input off; it returns only when no normal window is
        // counted as shown.
        if (MapState == MapStateType.MapShow && Game.UIManager.GetShowNormalWindow() < 1)
        {
            SetMapInteractable(true);
        }
    }

    /// <summary>
    /// Only the camera's node is switched; MapState and the input setting stay as they were for
    /// when the panel closes.
    /// </summary>
    private void OnFullPanelOpenListener() => Map?.SetMapCameraActive(false);

    private void OnFullPanelCloseListener() => Map?.SetMapCameraActive(true);

    private void OnOpenLeagueActivityListener() => HideMap(false);
}
