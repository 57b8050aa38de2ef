using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;

namespace NetCafe.Game.Hud;

/// <summary>
/// Keeps the play HUD off the screen while a cut-scene holds it (a letterbox is up, or a cut-scene
/// camera, one drawn above the player's own, is the view, as in the seated close-up) and until the
/// level's start has written its objective, so no level shows level 1's number or an empty task
/// bar while its start runs; and, once the level is won or lost, all of it at once, so the closing
/// shot and the outcome panels are never left with a stray piece of play HUD. Each covered
/// part of the HUD gets a group of its own, so what the level shows and hides stays as it was
/// underneath; the skip buttons, which belong to the cut-scenes, are not covered.
/// </summary>
public sealed class HudDuringCutScenes : Component
{
    /// <summary>The canvas whose active children are the letterboxes.</summary>
    public SceneObject? Letterboxes;

    /// <summary>The objective's label: empty until the level's start writes it.</summary>
    public Label? Objective;

    /// <summary>The controller whose <see cref="GamePlay.LevelOver"/> takes the HUD away for the level's end.</summary>
    public GamePlay? Play;

    /// <summary>Parts of the HUD that belong to the cut-scenes (their skip buttons) and are never covered.</summary>
    public SceneObject[] NotCovered = [];

    private readonly List<CanvasGroup> covers = new();
    private readonly HashSet<SceneObject> covered = new();
    private bool hidden;

    public bool IsHidden => hidden;

    /// <summary>Hides <paramref name="part"/> with the rest of the HUD during cut-scenes.</summary>
    public void Cover(SceneObject part)
    {
        if (!covered.Add(part)) return;
        var group = part.AddComponent<CanvasGroup>();
        covers.Add(group);
        Apply(group, hidden);
    }

    /// <summary>Covers every part of the HUD (the children of this canvas) but the cut-scenes' own.</summary>
    public void CoverAllParts()
    {
        var parts = Transform;
        for (var i = 0; i < parts.ChildCount; i++)
        {
            var part = parts.GetChild(i).GameObject;
            if (Array.IndexOf(NotCovered, part) < 0) Cover(part);
        }
    }

    // Levels add parts of their own to the HUD as the scene is dressed (the fire level's marks): they go with the rest.
    protected override void Start()
    {
        CoverAllParts();
        Refresh();
    }

    protected override void LateUpdate() => Refresh();

    private void Refresh()
    {
        var now = ShouldHide();
        if (now == hidden) return;
        hidden = now;
        for (var i = 0; i < covers.Count; i++) Apply(covers[i], hidden);
    }

    private bool ShouldHide()
    {
        if (Play is { LevelOver: true }) return true;
        if (Objective is not null && Objective.Text.Length == 0) return true;
        if (Letterboxes is not null)
        {
            var boxes = Letterboxes.Transform;
            for (var i = 0; i < boxes.ChildCount; i++)
                if (boxes.GetChild(i).GameObject.ActiveSelf) return true;
        }
        // The player's and the scooter's cameras stand at depth 0; cut-scene cameras above them.
        return RenderRegistry.Current?.MainCamera is { Depth: > 0f };
    }

    private static void Apply(CanvasGroup group, bool hide)
    {
        // Unseen and let through by the pointer; the keys bound to its controls are the level's business.
        group.Alpha = hide ? 0f : 1f;
        group.BlocksRaycasts = !hide;
    }
}
