using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Menu;

namespace NetCafe.Game.Hud;

/// <summary>
/// An on-screen pad as the desktop shows it: a hint of what the keys do rather than a button to
/// press (mouse look holds the cursor), with its key as bound now beside the caption, lit while
/// that key is held. On a touch screen it is the plain pad again.
/// </summary>
public sealed class PadKeyHint : Component
{
    /// <summary>The game keys that light the pad; the first is the one named.</summary>
    public Key[] Keys = [];

    /// <summary>An input axis that lights it too (a pad's button or trigger), or null.</summary>
    public string? Axis;

    public Image Pad = null!;
    public Label KeyCap = null!;

    /// <summary>The fill while lit: strong enough to see at a glance, dark enough that the pad's light caption still reads on it.</summary>
    public Color LitColor = Color.FromHex("#c8501aeb");

    /// <summary>The cap the key's name sits on, put away on a touch screen.</summary>
    public SceneObject KeyCapBox = null!;

    private Color padColor;
    private int shownKeys = -1;
    private bool? shownTouch;
    private bool? shownLit;

    /// <summary>True while the pad shows its key held.</summary>
    public bool Lit => shownLit == true;

    protected override void Awake() => padColor = Pad.Color;

    /// <summary>Put away (a pause, a respawn), it forgets what it showed, so it comes back as the keys are then.</summary>
    protected override void OnDisable()
    {
        shownLit = null;
        shownTouch = null;
        if (Pad is { IsDestroyed: false }) Pad.Color = padColor;
    }

    protected override void Update()
    {
        var touch = TouchInput.TouchScreen;
        if (touch != shownTouch)
        {
            shownTouch = touch;
            shownLit = null;
            KeyCapBox.SetActive(!touch);
            Pad.Color = padColor;
        }
        if (touch) return;
        if (KeyRemap.Version != shownKeys && Keys.Length > 0)
        {
            shownKeys = KeyRemap.Version;
            KeyCap.Text = KeyNames.Of(KeyRemap.PhysicalOf(Keys[0]));
        }
        var held = Axis is not null && Input.GetAxis(Axis) == 1f;
        for (var i = 0; i < Keys.Length && !held; i++) held = Input.GetKey(Keys[i]);
        if (held == shownLit) return;
        shownLit = held;
        Pad.Color = held ? LitColor : new Color(padColor.R, padColor.G, padColor.B, padColor.A * 0.55f);
    }
}
