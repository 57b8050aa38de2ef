namespace NetCafe.Engine.Ui;

/// <summary>The listeners of a control's value event (a slider's change), as <see cref="UiEvent"/> with an argument.</summary>
public readonly struct UiValueEvent<T>
{
    private readonly List<Action<T>> listeners;

    internal UiValueEvent(List<Action<T>> listeners) => this.listeners = listeners;

    public int ListenerCount => listeners.Count;

    public void AddListener(Action<T> listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        var count = listeners.Count;
        for (var i = 0; i < count && i < listeners.Count; i++) listeners[i](value);
    }
}
