/*
 * Checks what happens when the player looks at something and holds use or fire, and what follows
 * from it: chairs, fires, the switchboard, doors, struck characters and level completion.
 * WorldFixture takes a level index counted from zero, so 3 is level 4. A test adds its objects,
 * hands them to the fields of world.Play that the game reads, sets an input axis and steps frames.
 * Results are read from object states, counters and the host's debug lines. Private helpers at the
 * end build enemies and strikeable figures.
 */
using System.Numerics;
using NetCafe.Engine.Animation;
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Audio;
using NetCafe.Game.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.World;

public class LookAndUseTests
{
    private const string CompletionLine = "How Much Time Level Complete";

    /// <summary>
    /// Counts exact matches in the log, so a test can tell a level completed once from one
    /// completed twice.
    /// </summary>
    private static int Completions(WorldFixture world) => world.Host.DebugLines.Count(l => l == CompletionLine);

    [Fact]
    public void Four_chairs_carried_to_their_markers_count_four_and_complete_the_level_once()
    {
        using var world = new WorldFixture(3);
        var play = world.Play;
        world.Player();
        var dummies = new SceneObject[4];
        var markers = new SceneObject[4];
        var chairs = new SceneObject[4];
        // Chair i has three objects: the dummy to pick up, the marker where it goes and the placed
        // chair that appears there. The tags end in i + 1, so the first pair is PickUpObj1 and
        // Level4WayPoint1. Only the first dummy starts active, which keeps the others out of the
        // way of the look.
        for (var i = 0; i < 4; i++)
        {
            dummies[i] = world.Ahead("Dummy" + i, "PickUpObj" + (i + 1));
            dummies[i].SetActive(i == 0);
            markers[i] = world.Ahead("Marker" + i, "Level4WayPoint" + (i + 1));
            markers[i].SetActive(false);
            chairs[i] = world.Add("Chair" + i, new Vector3(3f + i, 0f, 0f));
            chairs[i].SetActive(false);
        }
        (play.Level4Chair1_Dummy, play.Level4Chair2_Dummy, play.Level4Chair3_Dummy, play.Level4Chair4_Dummy) = (dummies[0], dummies[1], dummies[2], dummies[3]);
        (play.Level4Waypoint1, play.Level4Waypoint2, play.Level4Waypoint3, play.Level4Waypoint4) = (markers[0], markers[1], markers[2], markers[3]);
        (play.Level4Chair1, play.Level4Chair2, play.Level4Chair3, play.Level4Chair4) = (chairs[0], chairs[1], chairs[2], chairs[3]);

        for (var i = 0; i < 4; i++)
        {
            // The test itself brings out the next dummy; on the first pass it is active already.
            dummies[i].SetActive(true);
            world.Host.Step();
            world.Host.Input.SetAxis(TouchInput.UseAxis, 1f);
            world.Host.Step();
            Assert.False(dummies[i].ActiveSelf);
            Assert.True(markers[i].ActiveSelf);
            // While one chair is carried all four dummies lose their tags, so no second chair can
            // be picked up; the tag comes back once the chair is set down.
            Assert.All(dummies, d => Assert.Equal(SceneObject.Untagged, d.Tag));
            Assert.True(play.Chairs_FPS.GetComponent<Weapon>()!.HasWeapon);

            world.Host.Step(); // still held: the ray now meets the marker behind the chair it carried
            world.Host.Input.SetAxis(TouchInput.UseAxis, 0f);
            Assert.False(markers[i].ActiveSelf);
            Assert.True(chairs[i].ActiveSelf);
            Assert.Equal("PickUpObj" + (i + 1), dummies[i].Tag);
            Assert.True(play.Nothing_FPS.GetComponent<Weapon>()!.HasWeapon);
        }
        // The counter is static, so four holds only if it stood at zero when the level began.
        Assert.Equal(4, GamePlay.Counter);
        Assert.Equal(1, Completions(world));
        // The panel follows the completion line after a delay, and 2.1 s is enough to pass it.
        world.Host.StepSeconds(2.1f);
        Assert.True(play.LevelComplete.ActiveSelf);
    }

    /// <summary>Half a second of the right button puts it out at any frame rate, as 30 frames do at 60 a second.</summary>
    [Theory]
    [InlineData(WorldTags.Garbage, TouchInput.FireAxis, TouchInput.UseAxis, 15)]
    [InlineData(WorldTags.Garbage, TouchInput.FireAxis, TouchInput.UseAxis, 144)]
    [InlineData(WorldTags.Fire, TouchInput.UseAxis, TouchInput.FireAxis, 15)]
    [InlineData(WorldTags.Fire, TouchInput.UseAxis, TouchInput.FireAxis, 30)]
    [InlineData(WorldTags.Fire, TouchInput.UseAxis, TouchInput.FireAxis, 60)]
    [InlineData(WorldTags.Fire, TouchInput.UseAxis, TouchInput.FireAxis, 144)]
    public void Half_a_second_of_the_right_button_puts_out_rubbish_or_fire_at_any_frame_rate_and_the_other_button_does_nothing(
        string tag, string right, string wrong, int framesPerSecond)
    {
        using var world = new WorldFixture(4);
        world.Play.UseButton.SetActive(true); // both buttons up, to show the dispatch tells them apart
        world.Player();
        var target = world.Ahead("Target", tag);
        var power = target.AddComponent<Garage_Power>();
        world.Host.FrameSeconds = 1f / framesPerSecond;
        world.Host.Step();

        // The wrong button is held first, for 40 frames, and must leave the power at exactly its
        // full value; otherwise the timing measured below would start from a weakened target.
        world.Hold(wrong, 40);
        Assert.Equal(Garage_Power.FullPower, power.Power);
        // Rounds half a second up to whole frames: 15 a second gives 7.5 and so 8, and 144 gives
        // 72. The small subtraction keeps a product that lands a hair above a whole number from
        // adding a frame.
        var frames = (int)MathF.Ceiling(framesPerSecond * 0.5f - 1e-3f);
        world.Host.Input.SetAxis(right, 1f);
        // One frame short must leave the target standing. The two steps after it reach one frame
        // past the count, which allows for rounding in the frame time.
        world.Host.Step(frames - 1);
        Assert.True(target.ActiveSelf, $"{frames - 1} frames are less than half a second at {framesPerSecond} a second");
        world.Host.Step(2);
        Assert.False(target.ActiveSelf);
    }

    [Fact]
    public void Using_the_switchboard_lights_the_cafe_and_completes_the_level_after_one_and_a_half_seconds()
    {
        using var world = new WorldFixture(2);
        var play = world.Play;
        world.Player();
        world.Ahead("Switchboard", WorldTags.SwitchBoard);
        var bulbs = new[] { world.Add("Bulb1", new(5f, 3f, 0f)), world.Add("Bulb2", new(6f, 3f, 0f)), world.Add("Bulb3", new(7f, 3f, 0f)) };
        foreach (var bulb in bulbs) bulb.AddComponent<MeshRenderer>();
        var lights = new[] { world.Add("Light1", new(5f, 3f, 2f)), world.Add("Light2", new(6f, 3f, 2f)) };
        foreach (var light in lights) light.SetActive(false);
        play.All_Lights_CutScene = world.Add("LightsCutScene", new(0f, 5f, 0f));
        play.All_Lights_CutScene.SetActive(false);
        // The lights start inactive and the bulbs keep their own material, so both changes checked
        // later can only come from the switch.
        play.All_Lights_Level3 = lights;
        (play.Bulb1_Level3, play.Bulb2_Level3, play.Bulb3_Level3) = (bulbs[0], bulbs[1], bulbs[2]);
        play.White_Mat_Level3 = new Material("White", Color.White);
        play.MainSwitchBoard = world.Add("SwitchSound", Vector3.Zero).AddComponent<AudioSource>();
        play.MainSwitchBoard.Clip = GameSounds.Shared.Get(SoundNames.Click);

        // Use stays down for ten frames, yet the switch may sound only once: holding the button
        // must not throw it again.
        world.Hold(TouchInput.UseAxis, 10);
        Assert.True(play.All_Lights_CutScene.ActiveSelf);
        Assert.False(play.TouchControlsPanel.ActiveSelf);
        Assert.Equal(1, play.MainSwitchBoard.PlayCount);
        // Ten frames at 60 a second are about 0.17 s, so this wait ends near 1.37 s and the next
        // near 1.57 s. The two checks sit on either side of the 1.5 s at which the lights come on.
        world.Host.StepSeconds(1.2f);
        Assert.All(lights, l => Assert.False(l.ActiveSelf));
        world.Host.StepSeconds(0.2f);
        Assert.All(lights, l => Assert.True(l.ActiveSelf));
        Assert.All(bulbs, b => Assert.Same(play.White_Mat_Level3, b.GetComponent<MeshRenderer>()!.Material));
        Assert.Equal(1, Completions(world));
    }

    [Fact]
    public void Starting_the_customers_computer_completes_the_level_three_seconds_later_once()
    {
        using var world = new WorldFixture(6);
        var play = world.Play;
        world.Player();
        world.Ahead("Tower", WorldTags.StartCpu);
        play.UserComingIn_CutScene = world.Add("Customers", new(0f, 0f, 5f));
        play.UserComingIn_CutScene.SetActive(false);
        play.Arrow1_Level7 = world.Add("Arrow1", new(1f, 0f, 5f));
        play.Arrow2_Level7 = world.Add("Arrow2", new(2f, 0f, 5f));
        play.Arrow3_Level7 = world.Add("Arrow3", new(3f, 0f, 5f));

        world.Hold(TouchInput.UseAxis, 20);
        Assert.True(play.UserComingIn_CutScene.ActiveSelf);
        Assert.False(play.Arrow2_Level7.ActiveSelf);
        Assert.Same(play.GameScreen2_Mat, play.Level7_MonitorScreen2.GetComponent<MeshRenderer>()!.Material);
        // With the 20 held frames, about 0.33 s, this reaches some 2.83 s, just before the
        // completion; the next 0.3 s carries it past three seconds.
        world.Host.StepSeconds(2.5f);
        Assert.Equal(0, Completions(world));
        world.Host.StepSeconds(0.3f);
        Assert.Equal(1, Completions(world));
        world.Host.StepSeconds(2.1f);
        Assert.False(play.UserComingIn_CutScene.ActiveSelf);
        Assert.True(play.LevelComplete.ActiveSelf);
    }

    [Fact]
    public void A_door_looked_at_with_use_held_is_asked_for_its_clip_every_frame_and_opens_only_at_the_clip_end()
    {
        using var world = new WorldFixture(2);
        world.Player();
        var door = world.Door();
        // The door is moved into the line of sight, because the look must meet it for use to reach
        // it.
        door.Transform.Position = WorldFixture.Away + WorldFixture.InView;
        door.DoorColor = Color.Red;
        world.Host.Step();
        world.Hold(TouchInput.UseAxis, 5);
        // Five held frames ask for the sound five times. The door stays shut all the while, as it
        // opens at the end of the clip and not on the press.
        Assert.Equal(5, world.Play.Door_Open_Sound!.PlayCount);
        Assert.False(door.DoorStatus);
        // Using a red door leaves a 1 stored under a key made from its colour.
        Assert.Equal(1, world.Host.Pref("Color: Red"));
        world.Host.StepSeconds(1f);
        Assert.True(door.DoorStatus);
    }

    [Fact]
    public void A_struck_character_falls_as_a_ragdoll_after_three_tenths_of_a_real_second_even_while_paused()
    {
        using var world = new WorldFixture(7);
        var play = world.Play;
        world.Player();
        // A figure's origin is at its feet, so it is lowered by the eye's height to stand with its
        // body, not its soles, in the line of sight.
        var struck = Character(world, "Alex", WorldFixture.InView - new Vector3(0f, FirstPersonRigEye, 0f));
        play.Ragdoll_Alex = Character(world, "AlexRagdoll", new(10f, 0f, 0f));
        play.Ragdoll_Alex.SetActive(false);
        world.Host.Step();

        world.Host.Input.SetAxis(TouchInput.FireAxis, 1f);
        world.Host.Step(2);
        world.Host.Input.SetAxis(TouchInput.FireAxis, 0f);
        // Game time stops as soon as the blow has landed, so only a delay counted in real time can
        // still bring the figure down.
        GameClock.TimeScale = 0f;
        Assert.Same(struck, play.Ref_Obj);
        // The two frames of the blow and this wait make about 0.28 s, short of the 0.3 s delay;
        // the next 0.1 s passes it.
        world.Host.StepSeconds(0.25f);
        Assert.True(struck.ActiveSelf);
        world.Host.StepSeconds(0.1f);
        Assert.False(struck.ActiveSelf);
        Assert.Equal(1, world.Host.DebugLines.Count(l => l == "实例化is_Alex"));
        // Only the copy made for the fall has a name ending in a space and Ragdoll; the template,
        // AlexRagdoll, has no space and is not counted.
        Assert.Single(world.Scene.Roots, r => r.Name.EndsWith(" Ragdoll", StringComparison.Ordinal));
        Assert.Equal(1, play.Dead_Sound!.PlayCount);
    }

    [Fact]
    public void Two_characters_struck_within_the_fall_delay_leave_two_ragdolls_and_no_standing_figure()
    {
        using var world = new WorldFixture(7);
        var play = world.Play;
        play.Ragdoll_Brian = Character(world, "Template", new(10f, 0f, 0f));
        play.Ragdoll_Brian.SetActive(false);
        var first = Character(world, "First", new(-2f, 0f, 4f), brian: true);
        var second = Character(world, "Second", new(2f, 0f, 4f), brian: true);
        world.Host.Step();
        // The struck object is set and Got_Hit called by hand, which lets the test time the two
        // blows without a player to aim.
        play.Ref_Obj = first;
        first.GetComponent<Detection>()!.Got_Hit();
        world.Host.StepSeconds(0.1f);
        // The shared reference is overwritten 0.1 s after the first blow, while that fall is still
        // pending. Each fall must therefore keep hold of its own figure: one that read Ref_Obj
        // only when the delay ran out would bring down the second twice and leave the first
        // standing.
        play.Ref_Obj = second;
        second.GetComponent<Detection>()!.Got_Hit();
        world.Host.StepSeconds(0.4f);
        Assert.False(first.ActiveSelf);
        Assert.False(second.ActiveSelf);
        Assert.Equal(2, world.Scene.Roots.Count(r => r.Name.EndsWith(" Ragdoll", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_character_with_a_hit_zone_is_remembered_as_struck_but_left_to_the_kit()
    {
        using var world = new WorldFixture(7);
        world.Player();
        var zone = world.Ahead("Head", WorldTags.Flesh);
        zone.AddComponent<BodyPartHitZone>();
        var detection = zone.AddComponent<Detection>();
        detection.is_Mia = true;
        world.Host.Step();
        world.Hold(TouchInput.FireAxis, 2);
        // Half a second is longer than the 0.3 s fall delay, so a zone still active afterwards
        // shows that no fall was started for it.
        world.Host.StepSeconds(0.5f);
        Assert.Same(zone, world.Play.Ref_Obj);
        Assert.True(zone.ActiveSelf);
    }

    [Fact]
    public void The_health_bar_follows_the_players_hit_points_and_death_fails_the_level()
    {
        using var world = new WorldFixture(8);
        var parts = world.Player();
        var bar = world.Play.playerHealthBar!.GetComponent<Image>()!;
        parts.Controller.ApplyDamage(40f);
        world.Host.Step();
        Assert.Equal(0.6f, bar.FillAmount, 3);
        // Only 60 points are left after the first blow, so 70 also covers damage that goes beyond
        // zero.
        parts.Controller.ApplyDamage(70f);
        world.Host.Step();
        Assert.Contains("Level Failed", world.Host.DebugLines);
        world.Host.StepSeconds(2.1f);
        Assert.True(world.Play.GameOver.ActiveSelf);
    }

    [Fact]
    public void Five_bat_strikes_empty_a_pipe_gauge_and_start_opening_event_one()
    {
        using var world = new WorldFixture(7);
        var parts = world.Player();
        var pipe = world.Ahead("Pipe", WorldTags.Pipe);
        var holder = world.Scene.CreateObject("GaugeHolder", pipe);
        var gauge = world.Scene.CreateObject("Gauge", holder).AddComponent<Slider>();
        gauge.MaxValue = 100f;
        gauge.Value = 100f;
        parts.Bat.HasWeapon = true;
        parts.Weapons.SelectHeld();
        world.Host.StepSeconds(0.5f);

        world.Host.Input.SetAxis(TouchInput.FireAxis, 1f);
        // Fire stays down throughout, so the strikes repeat by themselves. Five strikes empty 100,
        // which makes 20 a strike: this stops after the fourth and the next wait after the fifth.
        // The limit of 600 frames keeps a gauge that never moves from hanging the test.
        world.Host.StepUntil(() => gauge.Value <= 20f, 600);
        Assert.Equal(8, world.Play.Routine_Handler);
        world.Host.StepUntil(() => gauge.Value <= 0f, 600);
        world.Host.Input.SetAxis(TouchInput.FireAxis, 0f);
        Assert.Equal(1, world.Play.Routine_Handler);
        // The handler is set on the frame of the last strike, and one more frame is stepped before
        // the cut scene and the hidden controls are checked.
        world.Host.Step();
        Assert.True(world.Play.ComingBackFromHome_CutScene.ActiveSelf);
        Assert.False(world.Play.TouchControlsPanel.ActiveSelf);
    }

    [Fact]
    public void The_third_bully_down_completes_level_9_and_hides_the_arrows_and_a_fourth_changes_nothing()
    {
        using var world = new WorldFixture(8);
        var play = world.Play;
        play.Arrow1_Level9 = world.Add("Arrow1", Vector3.Zero);
        play.Arrow2_Level9 = world.Add("Arrow2", Vector3.Zero);
        play.Arrow3_Level9 = world.Add("Arrow3", Vector3.Zero);
        var bullies = Enumerable.Range(0, 4).Select(i => Enemy(world, nameof(EnemyDeathHooks.Dead_Level9))).ToList();
        world.Host.Step();
        // No frame is stepped between the blows and the checks, so the count and the completion
        // must happen inside ApplyDamage.
        bullies[0].ApplyDamage(200f);
        bullies[1].ApplyDamage(200f);
        Assert.Equal(0, Completions(world));
        Assert.True(play.Arrow1_Level9.ActiveSelf);
        bullies[2].ApplyDamage(200f);
        Assert.Equal(1, Completions(world));
        Assert.False(play.Arrow3_Level9.ActiveSelf);
        bullies[3].ApplyDamage(200f);
        Assert.Equal(1, Completions(world));
        // The fourth death is still counted, although it completes nothing. The counter is static,
        // so this also needs it to start the level at zero.
        Assert.Equal(4, EnemyDeathHooks.DeadCounter_Level9);
    }

    [Fact]
    public void The_runaways_death_completes_level_8_and_hides_its_arrow()
    {
        using var world = new WorldFixture(7);
        world.Play.Arrow_Level8 = world.Add("Arrow", Vector3.Zero);
        var runner = Enemy(world, nameof(EnemyDeathHooks.Die_Complete));
        world.Host.Step();
        runner.ApplyDamage(200f);
        Assert.Equal(1, Completions(world));
        Assert.False(world.Play.Arrow_Level8.ActiveSelf);
    }

    private const float FirstPersonRigEye = NetCafe.Game.Scenes.Props.FirstPersonRig.EyeHeight;

    /// <summary>
    /// Builds an enemy that is only hurt directly, so it does not matter that several share one
    /// spot. The death event is given as the name of a method on EnemyDeathHooks; callers use
    /// nameof, so a rename cannot leave a stale string.
    /// </summary>
    private static EnemyHealth Enemy(WorldFixture world, string deathEvent)
    {
        var obj = world.Add("Enemy", new(8f, 0f, 8f));
        var health = obj.AddComponent<EnemyHealth>();
        obj.AddComponent<EnemyDeathHooks>().DeathEvent = deathEvent;
        return health;
    }

    /// <summary>
    /// Builds a figure the look can strike: the Flesh tag marks it, and the box, 1.8 m tall and
    /// centred at 0.9 m, reaches from its feet to its head. Just one of the two flags is set, and
    /// it decides whether Ragdoll_Alex or Ragdoll_Brian has to be supplied by the test.
    /// </summary>
    private static SceneObject Character(WorldFixture world, string name, Vector3 offset, bool brian = false)
    {
        var figure = NetCafe.Game.Scenes.Props.CharacterFigure.Build(world.Scene, name, NetCafe.Game.Scenes.Props.CharacterFigure.Customer, WorldFixture.Away + offset);
        figure.Tag = WorldTags.Flesh;
        var box = figure.AddComponent<NetCafe.Engine.Physics.BoxCollider>();
        box.Size = new Vector3(0.6f, 1.8f, 0.4f);
        box.Center = new Vector3(0f, 0.9f, 0f);
        var detection = figure.AddComponent<Detection>();
        detection.is_Alex = !brian;
        detection.is_Brian = brian;
        return figure;
    }
}
