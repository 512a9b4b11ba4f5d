using System.ComponentModel;

namespace Mellowpop.Engine.Binding;

/// <summary>
/// One-way bindings from a view model. Each pushes its value when it is made. Whenever the view model reports a
/// change, all are read again and those whose value differs are pushed; so a binding may read any number of
/// properties, and nothing is parsed or compiled at run time.
/// </summary>
public sealed partial class BindingSet<TSource> : IBindingSet
    where TSource : class
{
    private readonly List<Action<TSource?, bool>> bindings = [];

    /// <summary>The view model. A new one is pushed whole; with none the controls keep what they show.</summary>
    public TSource? Source
    {
        get;
        set
        {
            if (ReferenceEquals(field, value))
            {
                return;
            }

            (field as INotifyPropertyChanged)?.PropertyChanged -= OnPropertyChanged;
            field = value;
            (field as INotifyPropertyChanged)?.PropertyChanged += OnPropertyChanged;
            Refresh(isFirst: true);
        }
    }

    /// <summary>Binds anything: <c>Bind(vm => vm.Progress, value => bar.FillAmount = value)</c>.</summary>
    public void Bind<T>(Func<TSource, T> read, Action<T> push)
    {
        T last = default!;
        Add((source, isFirst) =>
        {
            if (source is null)
            {
                return;
            }

            var value = read(source);
            if (isFirst || !EqualityComparer<T>.Default.Equals(value, last))
            {
                last = value;
                push(value);
            }
        });
    }

    /// <summary>Calls <paramref name="handler"/> whenever the view model raises the request.</summary>
    public void On(Func<TSource, InteractionRequest?> request, Action handler) =>
        Follow(request, next => next.Raised += handler, old => old.Raised -= handler);

    public void On<T>(Func<TSource, InteractionRequest<T>?> request, Action<T> handler) =>
        Follow(request, next => next.Raised += handler, old => old.Raised -= handler);

    /// <summary>
    /// Bindings to a part that reports its own changes: an inner view model or an observable list. They move on
    /// when the part is replaced.
    /// </summary>
    public BindingSet<TPart> For<TPart>(Func<TSource, TPart?> part)
        where TPart : class
    {
        var inner = new BindingSet<TPart>();
        Follow(part, next => inner.Source = next, _ => inner.Source = null);
        return inner;
    }

    void IBindingSet.Attach(object? source) => Source = (TSource?)source;

    /// <summary>Stays attached to whichever object the view model holds at the moment.</summary>
    private void Follow<T>(Func<TSource, T?> read, Action<T> attach, Action<T> detach)
        where T : class
    {
        T? current = null;
        Add((source, _) =>
        {
            var (old, next) = (current, source is null ? null : read(source));
            if (ReferenceEquals(old, next))
            {
                return;
            }

            current = next;
            if (old is not null)
            {
                detach(old);
            }

            if (next is not null)
            {
                attach(next);
            }
        });
    }

    private void Add(Action<TSource?, bool> binding)
    {
        bindings.Add(binding);
        binding(Source, true);
    }

    private void OnPropertyChanged(object? sender, PropertyChangedEventArgs change) => Refresh(isFirst: false);

    private void Refresh(bool isFirst)
    {
        // By index, and with the source read each time: a push may add bindings or change the view model.
        for (var i = 0; i < bindings.Count; i++)
        {
            bindings[i](Source, isFirst);
        }
    }
}
