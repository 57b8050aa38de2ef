namespace NetCafe.Engine.Ui;

/// <summary>
/// The listeners of a control's event (a button's click). A view over the control's own list, so
/// reading it allocates nothing and a copied control gets a copy of the list.
/// </summary>
public readonly struct UiEvent
{
    private readonly List<Action> listeners;

    internal UiEvent(List<Action> listeners) => this.listeners = listeners;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    /// <summary>Calls the listeners in the order they were added; a listener added meanwhile waits for the next time.</summary>
    public void Invoke()
    {
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++) listeners[i]();
    }
}
