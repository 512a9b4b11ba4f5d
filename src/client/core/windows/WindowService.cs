/*
 * Finds a window by name in the container or loads it from its template, gives it a view model,
 * creates it and shows it. OpenWindowAsync waits for the load in a routine and reports through a
 * callback, while OpenWindow does it all at once and returns the window. Both load through
 * UIViewLocator, so SetUIViewLocator has to run first.
 */
namespace Mellowpop.Client.Core;

/// <summary>Loads, binds, creates and shows windows. A window's template is named like its class unless told.</summary>
public sealed class WindowService
{
    public WindowContainer WindowContainer { get; } = WindowContainer.Create("UIRoot");

    public ViewLocator UIViewLocator { get; private set; } = null!;

    public static string PathOf(string name, string folder = "") =>
        $"{ZoduzOdivConst.Window}{folder}{name}{AssetPaths.TemplateExtension}";

    public void SetUIViewLocator(ViewLocator uiViewLocator) => UIViewLocator = uiViewLocator;

    public T? FindWindow<T>(string? name = null)
        where T : Window => WindowContainer.Find<T>(name);

    /// <summary>Calls back with the window, or with none and false, before it shows the window.</summary>
    /// <param name="ff">The template's folder below the window folder.</param>
    public void OpenWindowAsync<T>(
        object? viewModelBase, Bundle? bundle, bool newInstance, string ff, Action<T?, bool> onCompleted,
        string? name = null)
        where T : Window
    {
        name ??= typeof(T).Name;
        // The name serves both as the key for the search and as the template's file name, so a
        // window opened under another name is looked up and loaded by that one.
        if (newInstance || FindWindow<T>(name) is not { } found)
        {
            Routine.Start(WaitForWindowLoad(UIViewLocator.LoadWindowAsync<T>(WindowContainer, PathOf(name, ff))));
        }
        else if (viewModelBase is not null)
        {
            // A window already in the container only changes its view model; it doesn't go through
            // Prepare again.
            found.DataContext = viewModelBase;
            Complete(found);
        }

        IEnumerator<Wait> WaitForWindowLoad(ProgressTask<T> load)
        {
            yield return Wait.Until(() => load.IsDone);
            if (load.Error is { } error)
            {
                Log.Error(error.Message);
            }

            // A load without a result still reaches Complete, so the caller hears of the failure.
            Complete(load.Result is { } window ? TryPrepare(window) : null);
        }

        // Turns a ContentException into a null result, after dismissing the half-made window;
        // other exceptions pass through.
        T? TryPrepare(T window)
        {
            try
            {
                return Prepare(window, name, viewModelBase, bundle);
            }
            catch (ContentException fault)
            {
                Log.Error($"{name} can't be made: {fault.Message}");
                window.Dismiss(animated: false);
                return null;
            }
        }

        void Complete(T? window)
        {
            // The callback comes first so that the caller can attach its show and hide handlers in
            // time for this show, as UIManager does.
            onCompleted(window, window is not null);
            window?.Show();
        }
    }

    public T OpenWindow<T>(object? viewModelBase, Bundle? bundle = null, bool newInstance = false, string ff = "")
        where T : Window => OpenWindow<T>(viewModelBase, PathOf(typeof(T).Name, ff), bundle, newInstance);

    public T OpenWindow<T>(object? viewModelBase, string path, Bundle? bundle, bool newInstance)
        where T : Window
    {
        // The search uses the class name even when the path names another template.
        var window = (newInstance ? null : FindWindow<T>(typeof(T).Name))
            ?? UIViewLocator.LoadWindow<T>(WindowContainer, path);
        // Without a new view model, the window keeps the one it has.
        Prepare(window, typeof(T).Name, viewModelBase ?? window.DataContext, bundle).Show();
        return window;
    }

    public void DismissAllWindow()
    {
        foreach (var window in WindowContainer.Windows)
        {
            window.Dismiss();
        }
    }

    private static T Prepare<T>(T window, string name, object? viewModel, Bundle? bundle)
        where T : Window
    {
        window.Name = name;
        window.DataContext = viewModel;
        // Create comes last because BoundWindow makes its bindings during creation and needs the
        // view model by then.
        window.Create(bundle);
        return window;
    }
}
