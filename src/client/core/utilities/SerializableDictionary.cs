/*
 * Keeps pairs in a public list and finds them through a private index from key to list position.
 * The index is built at the first lookup, and Add, Remove and the indexer then keep it in step
 * with the list. Whoever changes the list directly must call OnAfterDeserialize, which drops the
 * index so that the next lookup rebuilds it. Lookups go by hash, while a removal also renumbers
 * the pairs behind the gap.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;

namespace Mellowpop.Client.Core;

/// <summary>A dictionary in insertion order whose content is a plain list, so that a template can hold it.</summary>
public sealed class SerializableDictionary<TKey, TValue> : IDictionary<TKey, TValue>
    where TKey : notnull
{
    /// <summary>The stored content. Call <see cref="OnAfterDeserialize"/> after changing it from outside.</summary>
    public List<SerializableKeyValuePair> list = [];

    /// <summary>
    /// Null means not built yet. Otherwise each value must be the place of its key in the list.
    /// </summary>
    private Dictionary<TKey, int>? keyPositions;

    public ICollection<TKey> Keys => list.Select(pair => pair.Key).ToArray();

    public ICollection<TValue> Values => list.Select(pair => pair.Value).ToArray();

    public int Count => list.Count;

    public bool IsReadOnly => false;

    private Dictionary<TKey, int> KeyPositions => keyPositions ??= IndexKeys();

    public TValue this[TKey key]
    {
        get => list[KeyPositions[key]].Value;
        set
        {
            if (KeyPositions.TryGetValue(key, out int position))
            {
                // The pair is replaced in place, so the key keeps its position in the order.
                list[position] = new(key, value);
            }
            else
            {
                Add(key, value);
            }
        }
    }

    public void OnAfterDeserialize() => keyPositions = null;

    public bool ContainsKey(TKey key) => KeyPositions.ContainsKey(key);

    /// <summary>Looks at the key alone.</summary>
    public bool Contains(KeyValuePair<TKey, TValue> item) => ContainsKey(item.Key);

    public void Add(TKey key, TValue value)
    {
        // The count is the position that the pair is about to take; a duplicate key throws before
        // the list is touched.
        if (!KeyPositions.TryAdd(key, list.Count))
        {
            throw new ArgumentException("An element with the same key already exists in the dictionary.");
        }

        list.Add(new(key, value));
    }

    public void Add(KeyValuePair<TKey, TValue> item) => Add(item.Key, item.Value);

    public bool Remove(TKey key)
    {
        if (!KeyPositions.Remove(key, out int position))
        {
            return false;
        }

        list.RemoveAt(position);
        // Later pairs have moved up by one: with A, B, C, D and B removed, C goes from 2 to 1 and
        // D from 3 to 2.
        for (; position < list.Count; position++)
        {
            KeyPositions[list[position].Key] = position;
        }

        return true;
    }

    public bool Remove(KeyValuePair<TKey, TValue> item) => Remove(item.Key);

    public bool TryGetValue(TKey key, [MaybeNullWhen(false)] out TValue value)
    {
        bool found = KeyPositions.TryGetValue(key, out int position);
        value = found ? list[position].Value : default;
        return found;
    }

    public void Clear()
    {
        list.Clear();
        keyPositions = null;
    }

    public void CopyTo(KeyValuePair<TKey, TValue>[] array, int arrayIndex)
    {
        if (array.Length - arrayIndex < Count)
        {
            throw new ArgumentException("The pairs do not fit.", nameof(arrayIndex));
        }

        foreach (var pair in this)
        {
            array[arrayIndex++] = pair;
        }
    }

    public IEnumerator<KeyValuePair<TKey, TValue>> GetEnumerator() =>
        list.Select(pair => KeyValuePair.Create(pair.Key, pair.Value)).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private Dictionary<TKey, int> IndexKeys()
    {
        Dictionary<TKey, int> positions = new(list.Count);
        foreach (var (position, pair) in list.Index())
        {
            // If the list holds a key twice, the later position wins.
            positions[pair.Key] = position;
        }

        return positions;
    }

    public record struct SerializableKeyValuePair(TKey Key, TValue Value);
}
