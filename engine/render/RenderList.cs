namespace NetCafe.Engine.Render;

/// <summary>
/// A list the renderer walks every frame: indexable, and its foreach allocates nothing. Removal
/// moves the last item into the hole, so the order is not kept.
/// </summary>
public sealed class RenderList<T> where T : class
{
    private readonly List<T> items = new();
    private readonly Dictionary<T, int> positions = new(ReferenceEqualityComparer.Instance);

    public int Count => items.Count;
    public T this[int index] => items[index];

    public bool Contains(T item) => positions.ContainsKey(item);

    public Enumerator GetEnumerator() => new(items);

    internal bool Add(T item)
    {
        if (!positions.TryAdd(item, items.Count)) return false;
        items.Add(item);
        return true;
    }

    internal bool Remove(T item)
    {
        if (!positions.Remove(item, out var index)) return false;
        var last = items.Count - 1;
        if (index != last)
        {
            var moved = items[last];
            items[index] = moved;
            positions[moved] = index;
        }
        items.RemoveAt(last);
        return true;
    }

    internal void Clear()
    {
        items.Clear();
        positions.Clear();
    }

    public struct Enumerator
    {
        private readonly List<T> items;
        private int index;

        internal Enumerator(List<T> items)
        {
            this.items = items;
            index = -1;
        }

        public readonly T Current => items[index];

        public bool MoveNext() => ++index < items.Count;
    }
}
