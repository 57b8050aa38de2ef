using System.Collections;
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Physics;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>
/// A character the player can strike: 0.3 real seconds after the blow it falls as a ragdoll of the
/// templates its flags name, and the standing figure goes away.
/// </summary>
public sealed class Detection : Component
{
    /// <summary>How hard the ragdoll is pushed away from the blow, in metres per second.</summary>
    public const float KnockSpeed = 1.5f;

    public bool is_Alex, is_Brian, is_Elven, is_Mia;

    public void Got_Hit() => StartRoutine(Got_Hit_Co());

    public IEnumerator Got_Hit_Co()
    {
        yield return Wait.Realtime(0.3f);
        var play = GamePlay.Instance!;
        play.Dead_Sound?.Play();
        if (is_Alex) Fall(play.Ragdoll_Alex, "实例化is_Alex");
        if (is_Brian) Fall(play.Ragdoll_Brian, "实例化is_Brian");
        if (is_Elven) Fall(play.Ragdoll_Elven, "实例化is_Elven");
        if (is_Mia) Fall(play.Ragdoll_Mia, "实例化is_Mia");
        // The struck character itself goes, not whoever was struck last.
        GameObject.SetActive(false);
    }

    private void Fall(SceneObject? template, string line)
    {
        if (template is null) return;
        var copy = SceneObject.Instantiate(template, Transform.Position, Transform.Rotation);
        copy.SetActive(true);
        Log.Debug(line);
        var away = Transform.Position - (GamePlay.Instance?.CurrentController?.Transform.Position ?? Transform.Position);
        away.Y = 0f;
        var push = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) * KnockSpeed : Vector3.Zero;
        Ragdoll.FromFigure(copy, push);
    }
}
