using System.Collections;
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Game.World;

using NetCafe.Game.Scenes;

namespace NetCafe.Game.Autoplay;

/// <summary>Levels 6 to 10: the office shop, the customer's computer, the runaway, the bullies, the fires.</summary>
public sealed partial class LevelRoutes
{
    /// <summary>Level 6: sit at the office computer, put the four items in the cart and pay.</summary>
    internal IEnumerator OrderTheComputers()
    {
        yield return steps.InControl();
        var way = Tagged(Container(5), WorldTags.Level6WayPoint1);
        yield return steps.WalkTo(() => RouteSteps.Centre(way), 0.25f, what: "the office computer");
        Pilot.LetGo();
        yield return steps.Until(() => RouteSteps.IsPressable(Play.MiniGameStart), 10f, "the shop on the office computer");
        var items = Play.MiniGameStart.GetComponent<ShopMiniGame>()!;
        for (var i = 0; i < items.InCart.Length; i++)
        {
            var add = Descendants(items.InCart[i].Transform.Parent!).First(t => t.GameObject.GetComponent<Engine.Ui.Button>() is not null).GameObject;
            yield return steps.Click(Path(add));
        }
        yield return steps.Click(Path(items.PayButton!.GameObject));
    }

    /// <summary>Level 7: follow the arrows to the tower whose customer waits and press its power button.</summary>
    internal IEnumerator StartTheCustomersComputer()
    {
        yield return steps.InControl();
        var arrow = Play.Arrow3_Level7;
        var tower = Nearest(AllTagged(Container(6), WorldTags.StartCpu), arrow.Transform.Position)!;
        yield return steps.WalkTo(() => tower.Transform.Position, 1.4f, what: "the customer's computer");
        yield return steps.HoldOn(tower, () => tower.Transform.Position, TouchInput.UseAxis, () => Play.UserComingIn_CutScene.ActiveSelf);
    }

    /// <summary>Level 8: run the customer who did not pay down and strike until caught.</summary>
    internal IEnumerator CatchTheRunaway()
    {
        yield return steps.InControl();
        var runner = Container(7).GetComponentsInChildren<EnemyHealth>().First(e => e.GetComponent<PathFollower>() is not null);
        yield return Fight(runner, sprint: true);
    }

    /// <summary>Level 9: the nearest bully still standing, until all three are down.</summary>
    /// <summary>Where level 9 is fought from: the middle of the hall's front, facing the door.</summary>
    private static Vector3 Post => Levels.Level09FightBullies.Level.SpawnPosition;

    internal IEnumerator FightTheBullies()
    {
        yield return steps.InControl();
        while (Container(8).GetComponentsInChildren<EnemyHealth>().Where(e => !e.IsDead && e.GameObject.ActiveInHierarchy && e.GetComponent<ChaseTarget>() is not null)
                   .OrderBy(e => Vector3.DistanceSquared(e.Transform.Position, AutoplayPilot.Feet ?? Vector3.Zero)).FirstOrDefault() is { } bully)
        {
            // Hold the hall as a player would: back to the middle of it, and the next one is met
            // once he is through the door.
            if (bully.Transform.Position.Z < CafeWorld.CafeOrigin.Z + 1.5f && RouteSteps.Flat(bully.Transform.Position - (AutoplayPilot.Feet ?? Vector3.Zero)) > 2.2f)
            {
                if (AutoplayPilot.Feet is { } feet && RouteSteps.Flat(feet - Post) > 1f)
                {
                    yield return steps.WalkTo(() => Post, 0.6f, timeout: 10f, what: "the middle of the hall");
                    continue;
                }
                Pilot.Move(0f, 0f);
                Pilot.Fire(false);
                Pilot.LookTowards(bully.Transform.Position + new Vector3(0f, 1.1f, 0f));
                yield return null;
                continue;
            }
            yield return Fight(bully, sprint: false);
        }
    }

    /// <summary>Level 10: once the extinguisher is in hand, spray every fire out, nearest first.</summary>
    internal IEnumerator PutOutTheFires()
    {
        yield return steps.Until(() => Play.Fire_Extinghser.GetComponent<Weapon>() is { HasWeapon: true }, 15f, "the extinguisher in hand");
        yield return steps.InControl();
        var fires = new[] { Play.Fire1, Play.Fire2, Play.Fire3, Play.Fire4, Play.Fire5 };
        while (Nearest(fires.Where(f => f.ActiveInHierarchy)) is { } fire)
        {
            yield return steps.WalkTo(() => fire.Transform.Position, 1.5f, what: $"'{fire.Name}'");
            yield return steps.HoldOn(fire, () => fire.Transform.Position, TouchInput.UseAxis, () => !fire.ActiveInHierarchy);
        }
    }

    /// <summary>Closes in on the enemy and swings at its chest while it is within reach, until it is down.</summary>
    private IEnumerator Fight(EnemyHealth enemy, bool sprint)
    {
        var end = RouteSteps.Now + 90f;
        while (!enemy.IsDead && enemy.GameObject.ActiveInHierarchy)
        {
            if (RouteSteps.Now > end)
            {
                Pilot.LetGo();
                yield return new AutoplayFailure($"could not bring '{enemy.GameObject.Name}' down");
                yield break;
            }
            if (AutoplayPilot.Feet is not { } feet)
            {
                yield return null;
                continue;
            }
            var distance = RouteSteps.Flat(enemy.Transform.Position - feet);
            if (distance > 2.6f)
            {
                Pilot.Fire(false);
                yield return steps.WalkTo(() => enemy.Transform.Position, 2.2f, timeout: 30f, sprint: sprint, what: $"'{enemy.GameObject.Name}'");
                continue;
            }
            // Within a stride: keep after it (a runner does not wait) and swing.
            var error = Pilot.LookTowards(enemy.Transform.Position + new Vector3(0f, 1.1f, 0f));
            Pilot.Move(0f, distance > 1.2f ? 1f : 0f);
            Pilot.Sprint(sprint && distance > 1.2f);
            Pilot.Fire(error < 10f && distance < 2.1f);
            yield return null;
        }
        Pilot.LetGo();
        yield return null;
    }

    private static SceneObject? Nearest(IEnumerable<SceneObject> candidates, Vector3 to) =>
        candidates.OrderBy(o => Vector3.DistanceSquared(o.Transform.Position, to)).FirstOrDefault();
}
