using NetCafe.Engine.Animation;
using NetCafe.Engine.Core;

namespace NetCafe.Engine.Ui;

/// <summary>
/// Fades and locks a subtree of UI. Alphas multiply down the hierarchy; a group that is not
/// <see cref="Interactable"/> makes every control below it inert; one that does not
/// <see cref="BlocksRaycasts"/> lets the pointer through its subtree. A subtree whose alpha is 0
/// cannot be seen and takes no pointer either. A disabled group has no effect.
/// </summary>
public sealed class CanvasGroup : Component, IAlphaTarget
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>This group's alpha times every enclosing group's.</summary>
    public float EffectiveAlpha => AlphaAt(GameObject);

    /// <summary>The product of the alphas of the enabled groups on <paramref name="obj"/> and its ancestors.</summary>
    public static float AlphaAt(SceneObject obj)
    {
        var product = 1f;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false } group) product *= group.alpha;
        }
        return product;
    }

    /// <summary>False when an enabled group on <paramref name="obj"/> or an ancestor is not interactable.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
                if (components[i] is CanvasGroup { Enabled: true, IsDestroyed: false, Interactable: false }) return false;
        }
        return true;
    }
}
