namespace Mellowpop.Engine.Binding;

/// <summary>A piece of UI that shows a view model.</summary>
public class View : UiElement
{
    private readonly List<IBindingSet> bindingSets = [];

    /// <summary>The view model. Setting another moves all bindings over to it.</summary>
    [NotCloned]
    public object? DataContext
    {
        get;
        set
        {
            field = value;
            for (var i = 0; i < bindingSets.Count; i++)
            {
                bindingSets[i].Attach(value);
            }
        }
    }

    public CanvasGroup CanvasGroup => field ??= Node.GetOrAdd<CanvasGroup>();

    /// <summary>Whether the controls of the view react. They stop the pointer either way.</summary>
    [NotCloned]
    public virtual bool Interactable
    {
        get;
        set
        {
            field = value;
            CanvasGroup.Interactable = value && !IsEntering;
        }
    } = true;

    /// <summary>While it comes in, a view takes no input whatever <see cref="Interactable"/> says.</summary>
    [NotCloned]
    public bool IsEntering
    {
        get;
        protected set
        {
            field = value;
            CanvasGroup.Interactable = Interactable && !value;
        }
    }

    public bool Visibility => !IsDestroyed && Node.Active;

    public ViewAnimation? EnterAnimation { get; set; }

    public ViewAnimation? ExitAnimation { get; set; }

    /// <summary>Bindings that follow <see cref="DataContext"/> for as long as the view lives, hidden or not.</summary>
    public BindingSet<TViewModel> CreateBindings<TViewModel>()
        where TViewModel : class
    {
        var bindings = new BindingSet<TViewModel> { Source = (TViewModel?)DataContext };
        bindingSets.Add(bindings);
        return bindings;
    }

    protected override void OnDestroyed() => DataContext = null;
}

/// <summary>A view that is bound as soon as it is first active, such as a row of a list.</summary>
public abstract class View<TViewModel> : View
    where TViewModel : class
{
    public TViewModel? ViewModel => (TViewModel?)DataContext;

    protected abstract void OnBind(BindingSet<TViewModel> bindings);

    protected override void OnCreated()
    {
        base.OnCreated();
        OnBind(CreateBindings<TViewModel>());
    }
}
