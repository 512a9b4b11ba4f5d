/*
 * Builds a view from a template loaded by path, at once or as a task. Both ways go through
 * GetWindow, which makes the view and ties the request to it if it is a window.
 */
namespace Mellowpop.Client.Core;

/// <summary>Makes views and windows by the client's asset paths. A window keeps its template's request.</summary>
public sealed class BundleUIViewLocator : ViewLocator
{
    public override T? LoadView<T>(string name)
        where T : class => GetWindow<T>(Assets.Load<Template>(AssetPaths.ToContentName(name)));

    public override ProgressTask<T> LoadViewAsync<T>(string name)
    {
        var task = new ProgressTask<T>();
        Assets.LoadAsync<Template>(AssetPaths.ToContentName(name)).Completed += request =>
        {
            if (GetWindow<T>(request) is { } view)
            {
                task.Complete(view);
            }
            else
            {
                // A view that can't be made ends the task with an error, whereas LoadView returns
                // null and LoadWindow throws.
                task.Fail(CannotLoad(name));
            }
        };
        return task;
    }

    public override T LoadWindow<T>(WindowContainer container, string name)
    {
        // Throws before the container is touched, so a failed load adds nothing to it.
        var window = LoadView<T>(name) ?? throw CannotLoad(name);
        container.Add(window);
        return window;
    }

    private static T? GetWindow<T>(AssetRequest<Template> assetRequest)
        where T : View
    {
        var view = Make<T>(assetRequest.Asset);
        (view as ZoduzOdivWindowBase)?.AssetRequest = assetRequest;
        return view;
    }

    private static FileNotFoundException CannotLoad(string path) => new($"无法加载window[{path}]");
}
