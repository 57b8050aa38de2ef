using System.Numerics;
using NetCafe.Engine.Core;

namespace NetCafe.Game.World;

/// <summary>
/// The homecoming's camera: glides through its key poses (a smooth curve through
/// <see cref="Points"/>, looking at the matching <see cref="LookAt"/>) over <see cref="Seconds"/>,
/// easing in and out, and starts again from the first pose each time it is shown. The last pose
/// is the rider's own view, so the ride takes over without a jump.
/// </summary>
public sealed class HomecomingShot : Component
{
    public Vector3[] Points = [];
    public Vector3[] LookAt = [];
    public float Seconds = 8f;

    private float elapsed;

    protected override void OnEnable()
    {
        elapsed = 0f;
        Pose(0f);
    }

    protected override void LateUpdate()
    {
        elapsed += GameClock.DeltaTime;
        Pose(Math.Clamp(elapsed / Seconds, 0f, 1f));
    }

    private void Pose(float t)
    {
        if (Points.Length < 2 || LookAt.Length != Points.Length) return;
        var eased = t * t * (3f - 2f * t);
        var pieces = Points.Length - 1;
        var i = Math.Min((int)(eased * pieces), pieces - 1);
        var u = eased * pieces - i;
        var at = CatmullRom(Points[Math.Max(i - 1, 0)], Points[i], Points[i + 1], Points[Math.Min(i + 2, pieces)], u);
        var target = Vector3.Lerp(LookAt[i], LookAt[i + 1], u * u * (3f - 2f * u));
        Transform.Position = at;
        Transform.LookAt(target);
    }

    private static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }
}
