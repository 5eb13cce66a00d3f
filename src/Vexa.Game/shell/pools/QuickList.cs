namespace Vexa.Game.Shell.Pools;

/// <summary>
/// A growable list over a bare buffer: the indexer reads and writes the buffer directly, <see cref="Clear"/>
/// keeps the old entries, and <see cref="ToArray"/> hands out the trimmed buffer itself rather than a copy.
/// </summary>
public sealed class QuickList<T>
{
    public T[]? buffer;
    public int size;

    /// <summary>A list with room for 8 items.</summary>
    public QuickList() : this(8) { }

    /// <summary>A list with room for <paramref name="capacity"/> items (0 gives an empty buffer).</summary>
    public QuickList(int capacity) { buffer = new T[capacity]; }

    /// <summary>The number of items in use.</summary>
    public int Count => size;

    /// <summary>Any index inside the buffer, also past <see cref="Count"/>.</summary>
    public T this[int i]
    {
        get => buffer![i];
        set => buffer![i] = value;
    }

    /// <summary>Appends an item, growing the buffer when it is full.</summary>
    public void Add(T item)
    {
        if (buffer == null || size == buffer.Length) Grow();
        buffer![size++] = item;
    }

    /// <summary>To at least 32 entries, otherwise double.</summary>
    void Grow()
    {
        var capacity = buffer == null ? 32 : Math.Max(buffer.Length * 2, 32);
        var grown = new T[capacity];
        if (buffer != null && size > 0) Array.Copy(buffer, grown, size);
        buffer = grown;
    }

    /// <summary>Forgets the items but keeps the buffer and its contents.</summary>
    public void Clear() => size = 0;

    /// <summary>Forgets the items and the buffer.</summary>
    public void Release()
    {
        size = 0;
        buffer = null;
    }

    /// <summary>Removes the first item equal to <paramref name="item"/>.</summary>
    public void Remove(T item)
    {
        if (buffer == null) return;
        var comparer = EqualityComparer<T>.Default;
        for (int i = 0; i < size; i++)
        {
            if (!comparer.Equals(buffer[i], item)) continue;
            RemoveAt(i);
            return;
        }
    }

    /// <summary>Removes the item at <paramref name="index"/>, moving the later ones down; the old last slot keeps a copy.</summary>
    public void RemoveAt(int index)
    {
        if (buffer == null || index >= size) return;
        size--;
        buffer[index] = default!;
        for (int i = index; i < size; i++) buffer[i] = buffer[i + 1];
    }

    /// <summary>Trims, then returns the buffer itself: exactly <see cref="Count"/> items, or null when empty.</summary>
    public T[]? ToArray()
    {
        Trim();
        return buffer;
    }

    /// <summary>Shrinks the buffer to exactly <see cref="Count"/> entries (none when empty).</summary>
    public void Trim()
    {
        if (size <= 0)
        {
            buffer = null;
            return;
        }
        if (buffer != null && size < buffer.Length)
        {
            var trimmed = new T[size];
            Array.Copy(buffer, trimmed, size);
            buffer = trimmed;
        }
    }
}
