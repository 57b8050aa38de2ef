using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.World;

/// <summary>
/// Works a panel's buttons from the keyboard while the panel shows: the arrows and Tab move the
/// focus (the focused button is tinted), Enter or Space presses it. Escape is left to the game.
/// </summary>
public sealed class PanelKeyboard : Component
{
    public static readonly Color FocusTint = new(1f, 0.85f, 0.35f);

    public List<Button> Buttons = new();

    public int Focus { get; private set; }

    protected override void OnEnable()
    {
        Focus = 0;
        Paint();
    }

    protected override void Update()
    {
        if (Buttons.Count == 0) return;
        if (Input.GetKeyDown(Key.Right) || Input.GetKeyDown(Key.Down) || Input.GetKeyDown(Key.Tab)) Move(1);
        else if (Input.GetKeyDown(Key.Left) || Input.GetKeyDown(Key.Up)) Move(-1);
        else if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space))
        {
            var button = Buttons[Focus];
            if (button.IsInteractable()) button.OnClick.Invoke();
        }
    }

    private void Move(int step)
    {
        var count = Buttons.Count;
        for (var i = 1; i <= count; i++)
        {
            var next = ((Focus + step * i) % count + count) % count;
            if (!Buttons[next].IsInteractable()) continue;
            Focus = next;
            break;
        }
        Paint();
    }

    private void Paint()
    {
        for (var i = 0; i < Buttons.Count; i++) Buttons[i].NormalTint = i == Focus ? FocusTint : Color.White;
    }
}
