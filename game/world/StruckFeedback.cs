using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Physics;
using NetCafe.Engine.Render;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>
/// A character's answer to every blow, before any fall: the upper body flinches back from the
/// player about the hips and eases up again, and the whole figure flashes hot for a moment. Hears
/// the blows of its <see cref="EnemyHealth"/>, if it has one; the look-and-use strike calls
/// <see cref="Struck"/> itself.
/// </summary>
public sealed class StruckFeedback : Component
{
    public const float FlinchSeconds = 0.3f;
    public const float FlinchDegrees = 16f;
    // Long and bright enough to be seen in a swing's blur, in the street's daylight too.
    public const float FlashSeconds = 0.3f;

    // A warm glow added to the figure's own colours, not a white-out: he keeps his shape and clothes.
    public static readonly Color FlashEmission = new(0.42f, 0.16f, 0.04f, 0f);

    private readonly List<Material> materials = new();
    private readonly List<Color> emissions = new();
    private Transform? torso, head, armLeft, armRight;
    private Vector3 torsoAt, headAt, armLeftAt, armRightAt;
    private Quaternion torsoTurn, headTurn;
    private Vector3 hip;
    private Vector3 leanAxis = Vector3.UnitX;
    private EnemyHealth? health;
    private Action<EnemyHealth, float>? damaged;
    private float flinchLeft;
    private float flashLeft;
    private bool leaning;

    /// <summary>True while the figure shows the hit flash.</summary>
    public bool Flashing => flashLeft > 0f;

    /// <summary>How far the upper body leans back now, in degrees.</summary>
    public float Lean { get; private set; }

    protected override void Awake()
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            // A marker floating over him keeps its own colour.
            if (renderer.Material is { } material && !materials.Contains(material) && renderer.GetComponent<MarkerUnderTopHud>() is null)
            {
                materials.Add(material);
                emissions.Add(material.Emission);
            }
        torso = Part(FigureParts.Torso, out torsoAt);
        head = Part(FigureParts.Head, out headAt);
        armLeft = Part(FigureParts.ArmLeft, out armLeftAt);
        armRight = Part(FigureParts.ArmRight, out armRightAt);
        torsoTurn = torso?.LocalRotation ?? Quaternion.Identity;
        headTurn = head?.LocalRotation ?? Quaternion.Identity;
        // The lean pivots on the hips, at the foot of the torso.
        hip = torso is null ? Vector3.Zero : torsoAt with { Y = torsoAt.Y - 0.3f };
        health = GetComponent<EnemyHealth>();
        damaged = (_, _) => Struck();
    }

    protected override void OnEnable()
    {
        if (health is not null) health.Damaged += damaged;
    }

    protected override void OnDisable()
    {
        if (health is not null) health.Damaged -= damaged;
        flinchLeft = 0f;
        flashLeft = 0f;
        Pose(0f);
        Flash(false);
    }

    /// <summary>A blow landed: flinch away from the player and flash.</summary>
    public void Struck()
    {
        var from = GamePlay.Instance?.CurrentController?.Transform.Position;
        var away = from is { } p ? Vector3.Transform(Transform.Position - p, Quaternion.Inverse(Transform.Rotation)) : -Vector3.UnitZ;
        away.Y = 0f;
        if (away.LengthSquared() < 1e-6f) away = -Vector3.UnitZ;
        // Turning up about (up x away) tips the top of the body towards "away".
        leanAxis = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, Vector3.Normalize(away)));
        flinchLeft = FlinchSeconds;
        flashLeft = FlashSeconds;
        Flash(true);
    }

    // After the walk cycle and the striking arm, so the flinch shows on top of them.
    protected override void LateUpdate()
    {
        if (flinchLeft <= 0f && flashLeft <= 0f && !leaning) return;
        var dt = GameClock.DeltaTime;
        if (flashLeft > 0f)
        {
            flashLeft -= dt;
            if (flashLeft <= 0f) Flash(false);
        }
        flinchLeft = MathF.Max(0f, flinchLeft - dt);
        // A jolt back at once, easing up again over the flinch.
        var share = flinchLeft / FlinchSeconds;
        Pose(FlinchDegrees * share * share);
    }

    private void Pose(float degrees)
    {
        Lean = degrees;
        leaning = degrees > 0f;
        var turn = Quaternion.CreateFromAxisAngle(leanAxis, degrees * MathF.PI / 180f);
        if (torso is not null)
        {
            torso.LocalPosition = Pivot(torsoAt, turn);
            torso.LocalRotation = turn * torsoTurn;
        }
        if (head is not null)
        {
            head.LocalPosition = Pivot(headAt, turn);
            head.LocalRotation = turn * headTurn;
        }
        if (armLeft is not null) armLeft.LocalPosition = Pivot(armLeftAt, turn);
        if (armRight is not null) armRight.LocalPosition = Pivot(armRightAt, turn);
    }

    private Vector3 Pivot(Vector3 at, Quaternion turn) => hip + Vector3.Transform(at - hip, turn);

    private void Flash(bool on)
    {
        for (var i = 0; i < materials.Count; i++) materials[i].Emission = on ? emissions[i] + FlashEmission : emissions[i];
    }

    private Transform? Part(string name, out Vector3 at)
    {
        var part = Transform.Find(name);
        at = part?.LocalPosition ?? Vector3.Zero;
        return part;
    }
}
