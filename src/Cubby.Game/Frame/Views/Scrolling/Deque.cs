/*
 * Wraps a linked list, so pushing, popping and reading at either end take constant time; both pops
 * go through Take, and enumeration runs from front to back.
 */
using System.Collections;

namespace Cubby.Frame;

/// <summary>A double-ended queue. The ends of an empty one are the empty value.</summary>
sealed class Deque<T> : IReadOnlyCollection<T>
{
    readonly LinkedList<T> items = [];

    public int Count => items.Count;
    public T? Front => items.First is { } link ? link.Value : default;
    public T? Back => items.Last is { } link ? link.Value : default;

    public void PushFront(T item) => items.AddFirst(item);

    public void PushBack(T item) => items.AddLast(item);

    public T? PopFront() => Take(items.First);

    public T? PopBack() => Take(items.Last);

    public void Clear() => items.Clear();

    public bool Contains(T item) => items.Contains(item);

    public IEnumerator<T> GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>
    /// For a value type the empty value is its default: a Deque of int pops 0 for a stored 0 and
    /// when empty, so check Count first.
    /// </summary>
    T? Take(LinkedListNode<T>? link)
    {
        if (link is null)
            return default;
        items.Remove(link);
        return link.Value;
    }
}
