using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Ads;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Hud;

/// <summary>
/// Works the play's panels (pause, level complete, game over, the pop-ups) from the keyboard.
/// While one of them shows, its focus navigator runs: the ring starts on the panel's default
/// button, the arrows and Tab move it, Enter or Space press it, and Escape presses the panel's
/// back button (resume on the pause panel). While none shows the navigator is off, so the arrows
/// and Space stay the player's; the player's input is held off meanwhile by the panels themselves
/// (see <see cref="TouchInput.ModalShown"/>).
/// </summary>
public sealed class PanelKeys : Component
{
    /// <summary>
    /// One panel: the one button Escape presses (or none), and the buttons the focus may start on,
    /// the first shown of them (else the first button in reach).
    /// </summary>
    public sealed record Entry(SceneObject Panel, Button? Back, params Button[] Defaults);

    /// <summary>The panels in drawing order: a later one that shows lies over the earlier ones.</summary>
    public List<Entry> Panels = new();

    public FocusNavigator Navigator = null!;

    /// <summary>The ad kit's overlay: an ad or page it shows lies over every panel, and closes like one.</summary>
    public AdKitOverlay? Ads;

    private Entry? shown;
    private Entry? adEntry;
    private bool focusPending;

    /// <summary>The panel on top now, or null.</summary>
    public SceneObject? Shown => shown?.Panel;

    // The navigator builds its ring when it first wakes; waking it here puts that in the level's
    // first frame rather than in the frame the first panel shows.
    protected override void Start()
    {
        var focus = Navigator.GameObject;
        if (focus.ActiveSelf) return;
        focus.SetActive(true);
        focus.SetActive(false);
    }

    protected override void Update()
    {
        var top = Top();
        if (top != shown)
        {
            shown = top;
            if (Navigator.GameObject.ActiveSelf != (top is not null)) Navigator.GameObject.SetActive(top is not null);
            focusPending = top is not null;
        }
        if (top is null) return;
        // The panel's buttons are in reach once it has been laid out and drawn over the play.
        if (focusPending) focusPending = !Navigator.FocusOn(DefaultOf(top));
        if (Input.GetKeyDown(TouchInput.BackKey) && top.Back is { } back && back.IsInteractable() && back.GameObject.ActiveInHierarchy
            && TouchInput.TryTakeBackPress())
            back.OnClick.Invoke();
    }

    private static Button? DefaultOf(Entry entry)
    {
        foreach (var button in entry.Defaults)
            if (button.GameObject.ActiveInHierarchy) return button;
        return null;
    }

    private Entry? Top()
    {
        if (Ads is { PageObject: { ActiveInHierarchy: true } page, CloseButton: { } close })
            return adEntry ??= new Entry(page, close, close);
        for (var i = Panels.Count - 1; i >= 0; i--)
            if (Panels[i].Panel.ActiveInHierarchy) return Panels[i];
        return null;
    }
}
