namespace NetCafe.Engine.Core;

/// <summary>
/// Components stepped by one callback, in creation order. Removal during a walk leaves a hole
/// that is compacted after the walk; additions go to the end.
/// </summary>
internal sealed class StepList
{
    private readonly List<Component?> items = new();
    private bool hasHoles;

    public int Count => items.Count;
    public Component? this[int index] => items[index];

    public void Add(Component component) => items.Add(component);

    public void Remove(Component component)
    {
        var index = items.IndexOf(component);
        if (index < 0) return;
        items[index] = null;
        hasHoles = true;
    }

    public void Compact()
    {
        if (!hasHoles) return;
        items.RemoveAll(static c => c is null);
        hasHoles = false;
    }

    public void Clear()
    {
        items.Clear();
        hasHoles = false;
    }
}
