namespace NetCafe.Engine.Ui;

/// <summary>A push button: a press and a release on it while it is interactable call its click listeners once.</summary>
public sealed class Button : Selectable
{
    private List<Action> clickListeners = new();

    public UiEvent OnClick => new(clickListeners);

    internal override void PointerClick() => OnClick.Invoke();
}
