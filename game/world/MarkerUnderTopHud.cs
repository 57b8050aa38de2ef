using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.World;

/// <summary>
/// On a floating marker's shape: hides it while it would show over the task bar along the top of
/// the screen or the hint panel below its right end, as a marker high over a figure does when the
/// player stands right by him.
/// </summary>
public sealed class MarkerUnderTopHud : Component
{
    /// <summary>The share of the screen's height, from the top, that the task bar covers.</summary>
    public const float TopBand = 0.14f;

    /// <summary>How far above and below its centre the marker reaches.</summary>
    public float HalfHeight = 0.3f;

    private MeshRenderer? shape;

    /// <summary>True while the marker stands clear of the top band (or no camera shows it).</summary>
    public bool Shown => shape is not { Enabled: false };

    protected override void Awake() => shape = GetComponent<MeshRenderer>();

    protected override void LateUpdate()
    {
        if (shape is null || RenderRegistry.Current?.MainCamera is not { } camera) return;
        var aspect = UiScreen.Width / (float)UiScreen.Height;
        var top = camera.WorldToViewport(Transform.Position + new Vector3(0f, HalfHeight, 0f), aspect);
        shape.Enabled = top.Z <= 0f || !UnderHud(top);
    }

    // The hint panel hangs below the task bar at the top right, to this share of the screen's height from the bottom.
    private const float HintLeft = 0.69f, HintBottom = 0.71f;

    /// <summary>Whether a point of the view (X, Y from 0 to 1) falls under the task bar or the hint panel.</summary>
    public static bool UnderHud(Vector3 at) => at.Y >= 1f - TopBand || (at.X > HintLeft && at.Y > HintBottom);
}
