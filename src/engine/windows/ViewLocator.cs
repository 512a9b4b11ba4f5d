/*
 * Turns templates into views, with every load ending in Make, which builds the node tree and
 * checks its root for the wanted type. The window loads build on the view loads and then add the
 * result to a container. On failure LoadView returns null, LoadWindow throws and the async loads
 * end with an Error.
 */
namespace Mellowpop.Engine.Windows;

/// <summary>Makes views and windows from templates. A window comes hidden and not yet created.</summary>
public class ViewLocator
{
    /// <summary>Null when the template is missing or its root lacks the view.</summary>
    public virtual T? LoadView<T>(string name)
        where T : View => Make<T>(Template.Find(name));

    public virtual ProgressTask<T> LoadViewAsync<T>(string name)
        where T : View
    {
        var task = new ProgressTask<T>();
        Assets.LoadAsync<Template>(name).Completed += request =>
        {
            if (Make<T>(request.Asset) is { } view)
            {
                task.Complete(view);
            }
            else
            {
                task.Fail(NotFound<T>(name));
            }
        };
        return task;
    }

    public virtual T LoadWindow<T>(WindowContainer container, string name)
        where T : Window
    {
        var window = LoadView<T>(name) ?? throw NotFound<T>(name);
        container.Add(window);
        return window;
    }

    public virtual ProgressTask<T> LoadWindowAsync<T>(WindowContainer container, string name)
        where T : Window
    {
        // Counted before the load starts and uncounted on success and failure alike, so a failed
        // load leaves no window expected.
        container.Arriving++;
        return LoadViewAsync<T>(name).OnCompleted(task =>
        {
            container.Arriving--;
            if (task.Result is { } window)
            {
                container.Add(window);
            }
        });
    }

    protected static T? Make<T>(Template? template)
        where T : View
    {
        Node? root = null;
        Host.Current.Guard(() => root = template?.CreateInactive());
        if (root?.Get<T>() is not { } view)
        {
            // A tree whose root lacks the wanted type is destroyed here, since the caller gets
            // only null and could not reach it.
            root?.DestroyNow();
            return null;
        }

        // A window stays inactive until Window.Create, which switches it on briefly to run its
        // components' created hooks.
        root.Active = view is not Window;
        return view;
    }

    private static FileNotFoundException NotFound<T>(string name) =>
        new($"There is no template '{name}' with a {typeof(T).Name} at its root.");
}
