using System.Collections;
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Game.Autoplay;

namespace NetCafe.Game.Tests.Levels;

/// <summary>
/// A chaser with no plan: it sprints straight at where it last saw the runner and swings once he
/// looks within reach, seeing him <see cref="Lag"/> seconds late, as a person's reaction lags.
/// It knows nothing of his route, the street or the furniture.
/// </summary>
public sealed class NaiveChaser
{
    private readonly AutoplayPilot pilot;
    private readonly EnemyHealth runner;
    private readonly Queue<(float At, Vector3 Where)> seen = new();

    public NaiveChaser(AutoplayPilot pilot, EnemyHealth runner, float lag)
    {
        this.pilot = pilot;
        this.runner = runner;
        Lag = lag;
    }

    public float Lag { get; }

    /// <summary>Within this the chaser thinks a swing will land (a little short of the bat's reach).</summary>
    public float SwingFrom { get; init; } = 2f;

    public IEnumerator Chase()
    {
        while (!runner.IsDead)
        {
            if (AutoplayPilot.Feet is not { } feet)
            {
                yield return null;
                continue;
            }
            var target = Perceived();
            var to = target - feet;
            var distance = MathF.Sqrt(to.X * to.X + to.Z * to.Z);
            var error = pilot.LookTowards(target + new Vector3(0f, 1.1f, 0f));
            var closing = distance > 1.1f;
            pilot.Move(0f, closing ? 1f : 0f);
            pilot.Sprint(closing);
            pilot.Fire(distance < SwingFrom && error < 12f);
            yield return null;
        }
        pilot.LetGo();
    }

    /// <summary>Where he stood <see cref="Lag"/> seconds ago.</summary>
    private Vector3 Perceived()
    {
        var now = GameClock.Time;
        seen.Enqueue((now, runner.Transform.Position));
        while (seen.Count > 1 && now - seen.ElementAt(1).At >= Lag) seen.Dequeue();
        return seen.Peek().Where;
    }
}
