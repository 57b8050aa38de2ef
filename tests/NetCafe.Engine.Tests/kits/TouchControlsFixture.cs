/*
 * Builds a small touch HUD in its own host for the input tests. The constructor creates the
 * objects, gives the controls their roles and steps once, so the HUD has run a frame before a test
 * touches it. Tests hide or show objects through the properties or the name indexer, then step the
 * host again. Disposing the fixture disposes the host.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Tests.Ui;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Tests.Kits;

/// <summary>A HUD as the cafe has it: the controls panel with use, two attack buttons and pause, and a modal shop panel.</summary>
internal sealed class TouchControlsFixture : IDisposable
{
    public TouchControlsFixture()
    {
        Host = new GameHost();
        Host.LoadFixture(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            // Must be created before the buttons, because Control() uses Panel as their parent.
            Panel = UiBuilder.Box(scene, canvas, "TouchControlsPanel", Vector2.Zero, new Vector2(1920, 1080));
            Panel.AddComponent<OnScreenControl>().Role = OnScreenControlRole.ControlsPanel;
            UseButton = Control(scene, "UseButton", new Vector2(1600, 700), OnScreenControlRole.Use);
            AttackButton = Control(scene, "AttackButton", new Vector2(1600, 880), OnScreenControlRole.Fire);
            AttackButtonLevel5 = Control(scene, "AttackButtonLevel5", new Vector2(1400, 880), OnScreenControlRole.Fire);
            PauseButton = Control(scene, "PauseButton", new Vector2(40, 40), OnScreenControlRole.Pause);
            PauseButton.GetComponent<Button>()!.OnClick.AddListener(() => PauseClicks++);
            Shop = UiBuilder.Panel(scene, canvas, "Shop", new Vector2(600, 300), new Vector2(400, 300));
            Shop.AddComponent<ModalPanel>();
            // The shop starts hidden, so a test that wants a modal has to show it.
            Shop.SetActive(false);
        });
        Host.Step();
    }

    public GameHost Host { get; }
    public SceneObject Panel { get; private set; } = null!;
    public SceneObject UseButton { get; private set; } = null!;
    public SceneObject AttackButton { get; private set; } = null!;
    public SceneObject AttackButtonLevel5 { get; private set; } = null!;
    public SceneObject PauseButton { get; private set; } = null!;
    public SceneObject Shop { get; private set; } = null!;
    public int PauseClicks { get; private set; }

    /// <summary>
    /// Turns a short name into a scene path. "Shop" and the panel sit right under the canvas, while
    /// "UseButton" becomes "Canvas/TouchControlsPanel/UseButton".
    /// </summary>
    public SceneObject this[string name] => Host.Get($"Canvas/{(name == "TouchControlsPanel" || name == "Shop" ? name : "TouchControlsPanel/" + name)}");

    public void Dispose() => Host.Dispose();

    /// <summary>
    /// Adds a 160 by 160 button under the panel, so hiding the panel hides it too. The click
    /// handler is empty; the role is what marks the button as a game control.
    /// </summary>
    private SceneObject Control(Scene scene, string name, Vector2 position, OnScreenControlRole role)
    {
        var button = UiBuilder.Button(scene, Panel, name, position, new Vector2(160, 160), () => { });
        button.GameObject.AddComponent<OnScreenControl>().Role = role;
        return button.GameObject;
    }
}
