using NetCafe.Engine.Core;

namespace NetCafe.Engine.Ui;

/// <summary>A push button: a press and a release on it while it is interactable call its click listeners once.</summary>
public sealed class Button : Selectable
{
    private List<Action> clickListeners = new();

    /// <summary>After any button's listeners ran, by the pointer or the keys: a scene's click sound listens here.</summary>
    public static event Action<Button>? AnyClicked;

    public UiEvent OnClick => new(clickListeners);

    internal override void PointerClick()
    {
        OnClick.Invoke();
        AnyClicked?.Invoke(this);
    }

    [StaticReset]
    internal static void ResetStatics() => AnyClicked = null;
}
