namespace Mellowpop.Client.Core;

/// <summary>
/// The way to every window. It makes at most one of each type, and keeps a hidden one for the next time. The
/// operations that open them lie beside their features, in files named <c>UIManager.*.cs</c>.
/// </summary>
public sealed partial class UIManager(WindowService windowService, IResourcesManager resourcesManager)
{
    private static readonly UIWindowNameType[] KeptInLevels =
    [
        UIWindowNameType.MainMenuWindow, UIWindowNameType.GameLoadingWindow, UIWindowNameType.NavigationShopWindow,
        UIWindowNameType.RankingView, UIWindowNameType.SettingWindow, UIWindowNameType.TeamWindow,
    ];

    private readonly HashSet<UIWindowNameType> loadingWindowDic = [];
    private readonly Dictionary<UIWindowNameType, ZoduzOdivWindowBase> showWindowDic = [];
    private readonly Dictionary<UIWindowNameType, ZoduzOdivWindowBase> hideWindowDic = [];
    private readonly HashSet<UIWindowNameType> withdrawn = [];

    /// <summary>Whether no window is loading, coming or going.</summary>
    public bool IsIdle => loadingWindowDic.Count == 0 && windowService.WindowContainer.IsIdle;

    public IReadOnlyCollection<ZoduzOdivWindowBase> ShownWindows => showWindowDic.Values;

    /// <summary>Loading counts, and so does a hidden window on its way back; hidden does not.</summary>
    public bool IsWindowDisplaying(UIWindowNameType type) =>
        loadingWindowDic.Contains(type) || showWindowDic.ContainsKey(type);

    public ZoduzOdivWindowBase? FindWindowInShowDictionary(UIWindowNameType type) =>
        showWindowDic.GetValueOrDefault(type);

    public ZoduzOdivWindowBase? FindWindowInHideDictionary(UIWindowNameType type) =>
        hideWindowDic.GetValueOrDefault(type);

    /// <summary>The view model of a window that is shown.</summary>
    public TViewModel? FindShown<TViewModel>(UIWindowNameType type)
        where TViewModel : class => FindWindowInShowDictionary(type)?.DataContext as TViewModel;

    public int GetShowNormalWindow() =>
        showWindowDic.Values.Count(window => window.UIWindowType == UIWindowType.NormalWindow);

    /// <summary>
    /// Makes the window of a type. The callback runs before it shows, with none if it can't be made; then the view
    /// model answers its opener as a window closed at once would, so that the opener is not left waiting.
    /// </summary>
    public void OpenWindow<T>(UIWindowNameType windowType, object viewModelBase, Action<T?>? onCallback = null)
        where T : ZoduzOdivWindowBase
    {
        loadingWindowDic.Add(windowType);
        windowService.OpenWindowAsync<T>(viewModelBase, null, newInstance: false, "", OnLoaded, windowType.ToString());

        void OnLoaded(T? window, bool success)
        {
            // A window counts as loading until its turn to show has come, or it could be opened a second time.
            if (window is null)
            {
                loadingWindowDic.Remove(windowType);
                onCallback?.Invoke(null);
                (viewModelBase as WindowViewModel)?.OnWindowNotMade();
                return;
            }

            window.SetWindowNameType(windowType);
            window.OnWindowShowEvent = OnWindowShowListener;
            window.OnWindowHideEvent = OnWindowHideListener;
            window.OnWindowDismissEvent = OnWindowDismissListener;
            onCallback?.Invoke(window);
        }
    }

    public void HideWindow(UIWindowNameType type)
    {
        if (FindWindowInShowDictionary(type) is { Visibility: true } window)
        {
            window.Hide();
        }
    }

    /// <summary>Hides a window that is shown, and also one that is still on its way, as soon as it arrives.</summary>
    public void WithdrawWindow(UIWindowNameType type)
    {
        withdrawn.Add(type);
        HideWindow(type);
    }

    /// <summary>Clears the screen for a level. The home pages stay, since they leave with the navigation.</summary>
    public void HideAllWindow()
    {
        foreach (var (type, window) in showWindowDic.ToList())
        {
            if (window.Visibility && !KeptInLevels.Contains(type))
            {
                window.Hide(animated: false);
            }
        }

        resourcesManager.RemoveUnusedAssets();
    }

    public void DismissAllWindow()
    {
        var shown = showWindowDic.Values.Where(window => window.UIWindowNameType != UIWindowNameType.GameLoadingWindow);
        foreach (var window in shown.Concat(hideWindowDic.Values).ToList())
        {
            window.Dismiss();
        }

        resourcesManager.RemoveUnusedAssets();
    }

    /// <summary>A plain view from the template of its name, fitted into the parent and not tracked.</summary>
    public T LoadView<T>(Node parent)
        where T : View
    {
        string path = WindowService.PathOf(typeof(T).Name);
        var view = windowService.UIViewLocator.LoadView<T>(path)
            ?? throw new FileNotFoundException($"Not found the \"{path}\".");
        view.Node.SetParent(parent);
        (view.UiRect.OffsetMin, view.UiRect.OffsetMax) = (Vector2.Zero, Vector2.Zero);
        (view.Node.LocalRotation, view.Node.LocalPosition, view.Node.LocalScale) = (0, Vector2.Zero, Vector2.One);
        return view;
    }

    /// <summary>The window, or on a hard or super-hard level its twin, whose name begins with "Hard".</summary>
    private static UIWindowNameType Skinned(UIWindowNameType plain, EliminateLevelType levelType) =>
        levelType.IsHard() ? Enum.Parse<UIWindowNameType>($"Hard{plain}") : plain;

    /// <summary>Opens the window of the level's kind: its hard twin in red on a super-hard level.</summary>
    private TViewModel? OpenSkinned<TViewModel>(
        UIWindowNameType plain, EliminateLevelType levelType, Action<TViewModel> fill)
        where TViewModel : class, new() => Open<TViewModel, ZoduzOdivWindowBase>(
            Skinned(plain, levelType), fill, window => window?.Node.Get<SuperHardSkin>()?.Show(levelType));

    private TViewModel? Open<TViewModel>(UIWindowNameType type, Action<TViewModel>? fill = null)
        where TViewModel : class, new() => Open<TViewModel, ZoduzOdivWindowBase>(type, fill, null);

    private TViewModel? Open<TViewModel, TWindow>(
        UIWindowNameType type, Action<TViewModel>? fill, Action<TWindow?>? onLoaded)
        where TViewModel : class, new()
        where TWindow : ZoduzOdivWindowBase => Open(type, () => new TViewModel(), fill, onLoaded);

    /// <summary>
    /// How every window opens: the arguments go into a new view model or into that of the hidden window. Returns
    /// that view model, or null if the window is loading or shown, in which case nothing happens at all.
    /// </summary>
    private TViewModel? Open<TViewModel, TWindow>(
        UIWindowNameType type, Func<TViewModel> make, Action<TViewModel>? fill, Action<TWindow?>? onLoaded)
        where TViewModel : class
        where TWindow : ZoduzOdivWindowBase
    {
        if (IsWindowDisplaying(type))
        {
            return null;
        }

        withdrawn.Remove(type);
        var hidden = (TWindow?)FindWindowInHideDictionary(type);
        var viewModel = (TViewModel?)hidden?.DataContext ?? make();
        fill?.Invoke(viewModel);
        if (hidden is null)
        {
            OpenWindow(type, viewModel, onLoaded);
        }
        else
        {
            // Its show waits its turn, and until then it counts as loading, or a second opener would take the first
            // one's place and leave it waiting for good. A show that can't be made any more ends the wait as well.
            loadingWindowDic.Add(type);
            onLoaded?.Invoke(hidden);
            hidden.Show().OnFinish(() => loadingWindowDic.Remove(type));
        }

        return viewModel;
    }

    private void OnWindowShowListener(ZoduzOdivWindowBase window)
    {
        loadingWindowDic.Remove(window.UIWindowNameType);
        hideWindowDic.Remove(window.UIWindowNameType);
        showWindowDic.TryAdd(window.UIWindowNameType, window);
        EventManager.TriggerEvent(MatchEventConst.GameWindowOpenEvent);
        if (withdrawn.Remove(window.UIWindowNameType))
        {
            window.Hide();
        }
    }

    private void OnWindowHideListener(ZoduzOdivWindowBase window)
    {
        showWindowDic.Remove(window.UIWindowNameType);
        hideWindowDic.TryAdd(window.UIWindowNameType, window);
        EventManager.TriggerEvent(MatchEventConst.GameWindowCloseEvent);
    }

    private void OnWindowDismissListener(ZoduzOdivWindowBase window)
    {
        showWindowDic.Remove(window.UIWindowNameType);
        hideWindowDic.Remove(window.UIWindowNameType);
        EventManager.TriggerEvent(MatchEventConst.GameWindowCloseEvent);
    }
}
