/*
 * Builds the people of the levels through one helper, Figure, and then adds what each role needs.
 * Templates leaves four inactive bodies on the GamePlay object, one per look. Bystander dresses a
 * still figure in one of the same four looks and raises the flag that names its ragdoll, so the
 * body that falls matches the one struck. Enemy takes any look from its caller and gets a motor,
 * hit points and a named death event instead.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Physics;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes.Props;
using NetCafe.Game.World;

namespace NetCafe.Game.Scenes.Cafe;

/// <summary>The people of the levels: the ragdoll templates, bystanders who can be struck, the runaway and the bullies.</summary>
public static class Characters
{
    /// <summary>
    /// These four looks are shared by Templates and Bystander: a colour changed here changes the
    /// standing figure and its ragdoll together.
    /// </summary>
    private static readonly CharacterFigure.Look Alex = CharacterFigure.Customer;
    private static readonly CharacterFigure.Look Brian = new(NetCafe.Engine.Render.Color.FromHex("#6a4fa0"), NetCafe.Engine.Render.Color.FromHex("#303030"), NetCafe.Engine.Render.Color.FromHex("#e0b48a"), NetCafe.Engine.Render.Color.FromHex("#5a3a1a"));
    private static readonly CharacterFigure.Look Elven = new(NetCafe.Engine.Render.Color.FromHex("#3a9a6a"), NetCafe.Engine.Render.Color.FromHex("#2a3a50"), NetCafe.Engine.Render.Color.FromHex("#c98e6a"), NetCafe.Engine.Render.Color.FromHex("#151515"));
    private static readonly CharacterFigure.Look Mia = new(NetCafe.Engine.Render.Color.FromHex("#d05a8a"), NetCafe.Engine.Render.Color.FromHex("#40304a"), NetCafe.Engine.Render.Color.FromHex("#f0c8a0"), NetCafe.Engine.Render.Color.FromHex("#2a1a10"));

    /// <summary>The four ragdoll templates: inactive figures the struck characters are copied from.</summary>
    public static void Templates(Scene scene, GamePlay play)
    {
        var holder = scene.CreateObject("RagdollTemplates");
        // Switching off the parent hides all four templates at once; their own active flags are
        // left alone.
        holder.SetActive(false);
        play.Ragdoll_Alex = Figure(scene, holder, "Ragdoll_Alex", Alex, Vector3.Zero);
        play.Ragdoll_Brian = Figure(scene, holder, "Ragdoll_Brian", Brian, Vector3.Zero);
        play.Ragdoll_Elven = Figure(scene, holder, "Ragdoll_Elven", Elven, Vector3.Zero);
        play.Ragdoll_Mia = Figure(scene, holder, "Ragdoll_Mia", Mia, Vector3.Zero);
        // Runs after the four fields are filled, since it reads them back. With the walk cycle
        // off, a template holds its pose.
        foreach (var template in new[] { play.Ragdoll_Alex, play.Ragdoll_Brian, play.Ragdoll_Elven, play.Ragdoll_Mia })
            template.GetComponent<FigureWalkCycle>()!.Enabled = false;
    }

    /// <summary>A bystander the player can strike: tagged "Flesh", falls as the ragdoll its flag names.</summary>
    public static SceneObject Bystander(Scene scene, SceneObject parent, string name, Vector3 at, float headingDegrees, int look)
    {
        // Pass a look from 0 to 3: the same number picks the colours here and the flag below, so 2
        // gives Elven and is_Elven. The two lists must stay in step.
        var figure = Figure(scene, parent, name, look switch { 0 => Alex, 1 => Brian, 2 => Elven, _ => Mia }, at);
        figure.Tag = WorldTags.Flesh;
        figure.Transform.LocalEulerAngles = new Vector3(0f, headingDegrees, 0f);
        figure.GetComponent<FigureWalkCycle>()!.Enabled = false;
        var body = figure.AddComponent<BoxCollider>();
        body.Size = new Vector3(0.6f, 1.75f, 0.4f);
        // Half the box's height, plus a hair: 0.88 - 0.875 puts its bottom 0.005 above the
        // figure's origin, and its top at 1.755.
        body.Center = new Vector3(0f, 0.88f, 0f);
        var detection = figure.AddComponent<Detection>();
        detection.is_Alex = look == 0;
        detection.is_Brian = look == 1;
        detection.is_Elven = look == 2;
        detection.is_Mia = look == 3;
        figure.AddComponent<StruckFeedback>();
        return figure;
    }

    /// <summary>An enemy with hit points whose death the level hears through <paramref name="deathEvent"/>.</summary>
    public static SceneObject Enemy(Scene scene, SceneObject parent, string name, CharacterFigure.Look look, Vector3 at, string deathEvent, float hitPoints)
    {
        // Unlike a bystander, the walk cycle stays as Build left it, because this figure has a
        // motor to move it.
        var figure = Figure(scene, parent, name, look, at);
        var motor = figure.AddComponent<CharacterMotor>();
        motor.Center = new Vector3(0f, 0.9f, 0f);
        motor.Radius = 0.3f;
        var health = figure.AddComponent<EnemyHealth>();
        health.HitPoints = hitPoints;
        health.RagdollOnDeath = true;
        // The hooks component carries the event name, so each enemy can report its death under a
        // different one.
        figure.AddComponent<EnemyDeathHooks>().DeathEvent = deathEvent;
        figure.AddComponent<StruckFeedback>();
        return figure;
    }

    private static SceneObject Figure(Scene scene, SceneObject parent, string name, CharacterFigure.Look look, Vector3 at) =>
        CharacterFigure.Build(scene, name, look, at, parent);
}
