using System.Collections;

namespace Vexa.Engine;

/// <summary>
/// The names of the most recent clips played, oldest first, up to <see cref="capacity"/>: each play past it drops
/// the oldest, so a run of any length keeps a fixed amount.
/// </summary>
public sealed class RecentClips : IReadOnlyList<string>
{
    readonly string[] ring;
    int first;

    public RecentClips(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        ring = new string[capacity];
    }

    public int capacity => ring.Length;
    public int Count { get; private set; }

    public string this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count) throw new ArgumentOutOfRangeException(nameof(index));
            return ring[(first + index) % ring.Length];
        }
    }

    public void Add(string name)
    {
        if (Count < ring.Length) { ring[(first + Count++) % ring.Length] = name; return; }
        ring[first] = name;
        first = (first + 1) % ring.Length;
    }

    public void Clear()
    {
        Array.Clear(ring);
        first = Count = 0;
    }

    public IEnumerator<string> GetEnumerator()
    {
        for (int i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
