/*
 * Mirrors an observable list as child views of a content node. Setting Items builds a view for
 * each element and then subscribes, after which change events are turned into AddItem, RemoveItem,
 * ReplaceItem, MoveItem or ResetItem. They aim to keep viewList in the list's order, with a view's
 * sibling index being its list index plus the children that content had from the start. Views
 * taken out are switched off and pooled, and AddItem draws on that pool before a new one is
 * created.
 */
using System.Collections;
using System.Collections.Specialized;

namespace Mellowpop.Client.Core;

/// <summary>Keeps one view for each element of an observable list of view models, in the list's order.</summary>
public class ListView : View
{
    public Node content = null!;
    public Template itemTemplate = null!;

    private readonly Queue<View> itemPools = new();
    private readonly List<View> viewList = [];
    private int initialChildNum;

    public IReadOnlyList<View> Views => viewList;

    /// <summary>An observable collection. Views of an earlier one stay until <see cref="Clear"/>.</summary>
    [NotCloned]
    public IList? Items
    {
        get;
        set
        {
            if (ReferenceEquals(field, value))
            {
                return;
            }

            (field as INotifyCollectionChanged)?.CollectionChanged -= OnCollectionChanged;
            field = value;
            // Runs after the field is set, because it reads Items. Null adds nothing, as a
            // comparison with a null count is false.
            OnItemsChanged();
            (field as INotifyCollectionChanged)?.CollectionChanged += OnCollectionChanged;
        }
    }

    /// <summary>Lets go of the list and puts all views aside.</summary>
    public void Clear()
    {
        Items = null;
        ResetItem();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // Items may have been set before this runs, so the views made by then are taken off: 5
        // children less 3 views leave 2 fixed ones.
        initialChildNum = content.Children.Count - viewList.Count - itemPools.Count;
    }

    protected override void OnDestroyed()
    {
        // Unsubscribes, so that the list no longer calls into a destroyed view.
        Items = null;
        base.OnDestroyed();
    }

    protected virtual void OnItemsChanged()
    {
        for (var i = 0; i < Items?.Count; i++)
        {
            AddItem(i, Items[i]);
        }
    }

    protected virtual void AddItem(int index, object? item)
    {
        var view = CreateItemObj();
        // With 2 fixed children, list index 0 is sibling 2.
        view.Node.SiblingIndex = index + initialChildNum;
        viewList.Insert(index, view);
        // Set before the view is switched on, as a pooled one may still carry its former element.
        view.DataContext = item;
        view.Node.Active = true;
    }

    protected virtual void RemoveItem(int index, object? item)
    {
        if (Shows(index, item))
        {
            DestroyItemObj(viewList[index]);
            viewList.RemoveAt(index);
        }
    }

    protected virtual void ReplaceItem(int index, object? oldItem, object? item)
    {
        if (Shows(index, oldItem))
        {
            viewList[index].DataContext = item;
        }
    }

    protected virtual void MoveItem(int oldIndex, int index, object? item)
    {
        if (Holds(oldIndex) && Holds(index))
        {
            var view = viewList[oldIndex];
            viewList.RemoveAt(oldIndex);
            viewList.Insert(index, view);
            view.Node.SiblingIndex = index + initialChildNum;
        }
    }

    protected virtual void ResetItem()
    {
        for (int i = viewList.Count - 1; i >= 0; i--)
        {
            DestroyItemObj(viewList[i]);
        }

        viewList.Clear();
    }

    private bool Holds(int index) => index >= 0 && index < viewList.Count;

    /// <summary>
    /// Compares by reference, so an equal but different object does not match, and a removal or
    /// replacement that does not fit the views is ignored.
    /// </summary>
    private bool Shows(int index, object? item) => Holds(index) && viewList[index].DataContext == item;

    private View CreateItemObj() =>
        itemPools.TryDequeue(out var view) ? view : itemTemplate.Create(content).Require<View>();

    private void DestroyItemObj(View view)
    {
        // Idle items go to the back, so that a list position stays a sibling position.
        view.Node.Active = false;
        view.Node.SiblingIndex = int.MaxValue;
        itemPools.Enqueue(view);
    }

    /// <summary>
    /// Reads one element per event, which is what ObservableCollection sends for all but Reset.
    /// </summary>
    private void OnCollectionChanged(object? sender, NotifyCollectionChangedEventArgs args)
    {
        switch (args.Action)
        {
            case NotifyCollectionChangedAction.Add:
                AddItem(args.NewStartingIndex, args.NewItems![0]);
                break;
            case NotifyCollectionChangedAction.Remove:
                RemoveItem(args.OldStartingIndex, args.OldItems![0]);
                break;
            case NotifyCollectionChangedAction.Replace:
                ReplaceItem(args.OldStartingIndex, args.OldItems![0], args.NewItems![0]);
                break;
            case NotifyCollectionChangedAction.Move:
                MoveItem(args.OldStartingIndex, args.NewStartingIndex, args.NewItems![0]);
                break;
            default:
                // Reset is what an ObservableCollection sends when cleared: the views go to the
                // pool and none are built anew.
                ResetItem();
                break;
        }
    }
}
