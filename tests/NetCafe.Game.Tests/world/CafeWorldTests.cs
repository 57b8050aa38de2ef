/*
 * Plays through the objects of the ten cafe levels and checks what each use changes: doors,
 * carried chairs, rubbish, the shop, enemies and fires. A typical test starts a level with
 * CafeHost.Started, stands and turns the player with CafeAim, holds an input axis for some frames
 * and then reads objects by path or through CafeHost.Play. Level arguments count from zero, while
 * test names and scene paths count from one. Waits are worked out in frames, so changing a hold or
 * a step can move an assert to the wrong side of a timer.
 */
using System.Numerics;
using NetCafe.Engine.Animation;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Render;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud;
using NetCafe.Game.Play;
using NetCafe.Game.Scenes;
using NetCafe.Game.Scenes.Cafe;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.World;

/// <summary>The world's objects in the real "Cafe", used as a player uses them: walk there, look, press.</summary>
public class CafeWorldTests
{
    /// <summary>
    /// Matched against whole debug lines, so a change in the logged wording makes every completion
    /// count read zero.
    /// </summary>
    private const string CompletionLine = "How Much Time Level Complete";

    /// <summary>
    /// Counting the lines, not just looking for one, lets an expected 1 catch a level that
    /// completes twice.
    /// </summary>
    private static int Completions(GameHost host) => host.DebugLines.Count(l => l == CompletionLine);

    private static Vector3 At(string path) => Obj(path).Transform.Position;

    /// <summary>
    /// A wrong path fails here with the path in the message, not later as a null reference that
    /// doesn't say which object was missing.
    /// </summary>
    private static SceneObject Obj(string path) => SceneObject.Find(path) ?? throw new InvalidOperationException($"No '{path}'.");

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    public void Every_level_starts_with_its_world_objects_and_no_warning(int level)
    {
        using var host = CafeHost.Started(level);
        // Errors and warnings can also come from the first frames of play, not only from the load,
        // so two seconds are run before looking.
        host.StepSeconds(2f);
        Assert.Empty(host.Errors);
        // Selecting the texts puts the warnings themselves into the failure message.
        Assert.Empty(Log.Lines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text));
    }

    [Fact]
    public void Level_1_the_locked_door_asks_for_the_key_the_key_is_taken_and_the_door_then_opens_to_the_street()
    {
        using var host = CafeHost.Started(0);
        var play = CafeHost.Play;
        // Cuts the opening dream short, so the player can be placed and the door tried straight
        // away.
        play.Stop_Dreaming_CutScene_Co();
        host.Step();
        var door = Obj("Levels/Level1/FrontDoor");
        var inside = At("Levels/Level1/SideTable");

        // The side table serves only to tell Face which side of the door to stand on, so the door
        // is tried from indoors. The aim point is 0.55 m along X and 1.2 m up from the door's
        // origin.
        CafeAim.Face(host, door.Transform.Position + new Vector3(0.55f, 1.2f, 0f), inside);
        CafeAim.Hold(host, TouchInput.UseAxis, 2);
        Assert.Equal("The Door Is Locked Find The Main Door Key To Escape", Text_Handler.Instance!.HintDescription.Text);
        Assert.False(door.GetComponent<Animation>()!.IsPlaying);

        CafeAim.Face(host, At("Levels/Level1/Key"), door.Transform.Position);
        // Looking at the key is enough to bring up this hint; use has not been pressed on it yet.
        Assert.Equal("PickUp The Key", Text_Handler.Instance.HintDescription.Text);
        CafeAim.Hold(host, TouchInput.UseAxis, 1);
        Assert.False(Obj("Levels/Level1/Key").ActiveSelf);
        Assert.Equal(Color.White, play.KeyDisplayImage.GetComponent<Image>()!.Color);

        CafeAim.Face(host, door.Transform.Position + new Vector3(0.55f, 1.2f, 0f), inside);
        CafeAim.Hold(host, TouchInput.UseAxis, 1);
        host.StepSeconds(1f);
        Assert.True(door.GetComponent<DoorScript>()!.DoorStatus);
        // The opened door is stored under the text that PrefKeys.DoorColor builds for "Red".
        Assert.Equal(1, host.Pref("Color: Red"));

        // The player's position is put 0.95 m below that of the waypoint. Teleport runs one frame
        // itself and three more follow before the completion is counted.
        CafeAim.Teleport(host, At("Levels/Level1/Level1WayPoint1") - new Vector3(0f, 0.95f, 0f));
        host.Step(3);
        Assert.Equal(1, Completions(host));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Level_1_the_skip_button_by_mouse_or_keyboard_ends_the_dream_as_it_would_end(bool keyboard)
    {
        using var host = CafeHost.Started(0);
        var play = CafeHost.Play;
        // Both cases act on the skip button, so the dream is run until the button is up.
        host.StepSeconds(5.2f);
        Assert.True(host.IsVisible("HUD/SkipCutSceneButton1"));
        if (keyboard)
        {
            // The key press is only read during a step, whereas Click acts on the button directly
            // and returns whether it worked.
            host.Input.Tap(NetCafe.Engine.Inputs.Key.Enter);
            host.Step();
        }
        else Assert.True(host.Click("HUD/SkipCutSceneButton1"));
        host.Step();
        Assert.False(play.Dreaming_CutScene.ActiveSelf);
        Assert.True(play.Old_House.ActiveSelf && !play.New_House.ActiveSelf);
        Assert.False(play.SkipCutSceneButton1.ActiveSelf);
        Assert.True(play.TouchControlsPanel.ActiveSelf);
    }

    [Fact]
    public void Level_3_the_front_door_opens_with_use_and_the_switchboard_lights_the_dark_cafe_and_completes_after_one_and_a_half_seconds()
    {
        using var host = CafeHost.Started(2);
        var play = CafeHost.Play;
        // Kept from before the switch, so the lit cafe is compared with its own dark state and not
        // with a fixed colour.
        var ambientDark = RenderSettings.AmbientColor;
        var glass = play.NewShop_Door1;
        // The starting side is towards -Z, which is the street, so the door is opened from
        // outside.
        CafeAim.Face(host, glass.Transform.Position, glass.Transform.Position - new Vector3(0f, 0f, 2f));
        CafeAim.Hold(host, TouchInput.UseAxis, 1);
        host.StepSeconds(1f);
        Assert.True(glass.GetComponent<DoorScript>()!.DoorStatus);

        CafeAim.Face(host, At("Levels/Level3/SwitchBoard"), At("Levels/Level3/SwitchBoard") - new Vector3(2f, 0f, 0f));
        CafeAim.Hold(host, TouchInput.UseAxis, 3);
        Assert.False(play.TouchControlsPanel.ActiveSelf);
        // The hold above ran three frames and one more after the release, about 0.07 s. This wait
        // therefore ends near 1.37 s, before the lights are due at 1.5 s, and the next one ends
        // near 1.62 s, after it.
        host.StepSeconds(1.3f);
        Assert.False(play.All_Lights_Level3[0].ActiveSelf);
        host.StepSeconds(0.25f);
        Assert.All(play.All_Lights_Level3, l => Assert.True(l.ActiveSelf));
        // Assert.Same asks for the shared material itself; a copy with the same look would fail.
        Assert.Same(WorldPropMaterials.White_Mat_Level3, play.Bulb2_Level3.GetComponent<MeshRenderer>()!.Material);
        Assert.True(RenderSettings.AmbientColor.R > ambientDark.R);
        Assert.Equal(1, Completions(host));
    }

    [Fact]
    public void Level_4_four_chairs_carried_to_their_markers_count_four_and_complete_once()
    {
        using var host = CafeHost.Started(3);
        var play = CafeHost.Play;
        // The two arrays are paired by index: taking dummy i must bring up marker i, and each pair
        // is finished before the next is begun.
        var dummies = new[] { play.Level4Chair1_Dummy!, play.Level4Chair2_Dummy!, play.Level4Chair3_Dummy!, play.Level4Chair4_Dummy! };
        var markers = new[] { play.Level4Waypoint1!, play.Level4Waypoint2!, play.Level4Waypoint3!, play.Level4Waypoint4! };
        for (var i = 0; i < 4; i++)
        {
            var chair = dummies[i].Transform.Position + new Vector3(0f, 0.5f, 0f);
            CafeAim.Face(host, chair, chair - new Vector3(0f, 0f, 1f));
            CafeAim.Hold(host, TouchInput.UseAxis, 1);
            Assert.False(dummies[i].ActiveSelf);
            Assert.True(markers[i].ActiveSelf);
            // The chair needs a moment to come up into the hands before it can be put down; the
            // wait at the end of the round likewise leaves time before the next chair.
            host.StepSeconds(0.3f);
            var marker = markers[i].Transform.Position + new Vector3(0f, 0.3f, 0f);
            CafeAim.Face(host, marker, marker - new Vector3(0f, 0f, 1f));
            CafeAim.Hold(host, TouchInput.UseAxis, 1);
            Assert.False(markers[i].ActiveSelf);
            host.StepSeconds(0.3f);
        }
        Assert.Equal(4, GamePlay.Counter);
        Assert.True(play.Level4Chair4!.ActiveSelf);
        // Four chairs give four counts but a single completion, so the level must not complete
        // again for each chair.
        Assert.Equal(1, Completions(host));
    }

    [Fact]
    public void Level_4_a_chair_goes_down_on_its_marker_for_a_player_looking_straight_ahead_over_it()
    {
        using var host = CafeHost.Started(3);
        var play = CafeHost.Play;
        var chair = play.Level4Chair1_Dummy!.Transform.Position + new Vector3(0f, 0.5f, 0f);
        CafeAim.Face(host, chair, chair - new Vector3(0f, 0f, 1f));
        CafeAim.Hold(host, TouchInput.UseAxis, 1);
        var marker = play.Level4Waypoint1!;
        Assert.True(marker.ActiveSelf);
        host.StepSeconds(0.3f); // the chair comes up into the hands

        // Eye height over the marker, from a step and a half away: the gaze passes above the tile.
        var overIt = new Vector3(marker.Transform.Position.X, 1.62f, marker.Transform.Position.Z);
        // Face takes only X and Z for the standing place, so raising the target to 1.62 m changes
        // the pitch of the view and not where the player stands.
        CafeAim.Face(host, overIt, overIt - new Vector3(0f, 0f, 1f), distance: 1.5f);
        CafeAim.Hold(host, TouchInput.UseAxis, 1);
        Assert.False(marker.ActiveSelf);
        Assert.True(play.Level4Chair1!.ActiveSelf);
    }

    [Fact]
    public void Level_5_thirty_frames_of_attack_mop_each_heap_away_and_the_ninth_completes_the_level()
    {
        using var host = CafeHost.Started(4);
        var play = CafeHost.Play;
        host.StepSeconds(0.3f); // the mop comes to hand first
        foreach (var heap in play.Garbage_Level5)
        {
            CafeAim.Face(host, heap.Transform.Position, heap.Transform.Position - new Vector3(0f, 0f, 1f));
            host.Input.SetAxis(TouchInput.FireAxis, 1f);
            // At 29 frames the heap must still be there. Two more make 31, one past the thirty
            // needed, so the check does not hang on the exact frame in which the press is first
            // seen.
            host.Step(29);
            Assert.True(heap.ActiveSelf);
            host.Step(2);
            // Let go before the next round, so that no attack is held while the player is moved
            // and turned to the next heap.
            host.Input.SetAxis(TouchInput.FireAxis, 0f);
            Assert.False(heap.ActiveSelf);
        }
        host.Step();
        Assert.Equal(1, Completions(host));
    }

    [Fact]
    public void Level_6_the_office_computer_opens_the_shop_and_paying_for_four_items_brings_the_new_cafe_three_seconds_later()
    {
        using var host = CafeHost.Started(5);
        var play = CafeHost.Play;
        // Reaching this waypoint is what starts the sitting scene; no key is pressed.
        CafeAim.Teleport(host, At("Levels/Level6/Level6WayPoint1") - new Vector3(0f, 0.95f, 0f));
        host.Step(3);
        Assert.True(play.SittingOnPC_CutScene.ActiveSelf);
        // It reads as sitting down: a caption says so and the view sinks from standing height to the seat.
        Assert.True(host.IsVisible("CutScenes/SittingOnPC_Caption"));
        Assert.Equal(OfficeProps.SitDownCaption, host.TextOf("CutScenes/SittingOnPC_Caption/Caption"));
        // Read four frames after the teleport began, when the sinking may already have started, so
        // the drop is checked against a range and not an exact figure.
        var startHeight = play.SittingOnPC_CutScene.Transform.Position.Y;
        host.StepSeconds(1.5f);
        Assert.InRange(startHeight - play.SittingOnPC_CutScene.Transform.Position.Y, 0.25f, 0.5f);
        // Together with the 1.5 s above this makes 3.1 s, by which time the caption has given way
        // to the shop.
        host.StepSeconds(1.6f);
        Assert.True(host.IsVisible(OfficeProps.ShopPath));
        Assert.False(host.IsVisible("CutScenes/SittingOnPC_Caption"));
        Assert.False(play.TouchControlsPanel.ActiveSelf);

        // Paying with an empty cart must leave the shop open.
        host.Click(OfficeProps.ShopPath + "/Screen/Pay");
        Assert.True(play.MiniGameStart.ActiveSelf);
        for (var i = 1; i <= 4; i++) host.Click($"{OfficeProps.ShopPath}/Screen/Item{i}/AddToCart");
        Assert.Equal("购物车: 4 / 4", host.TextOf(OfficeProps.ShopPath + "/Screen/Cart"));
        host.Click(OfficeProps.ShopPath + "/Screen/Pay");
        Assert.False(play.MiniGameStart.ActiveSelf);
        Assert.True(play.New_House.ActiveSelf && !play.Old_House.ActiveSelf);
        // The houses are swapped at once on payment, but the completion waits three seconds; the
        // extra 0.05 s is a margin of three frames.
        host.StepSeconds(3.05f);
        Assert.Equal(1, Completions(host));
    }

    [Fact]
    public void Level_6_the_shop_works_from_the_keys_with_the_panels_ring_and_an_added_item_says_so_on_its_button()
    {
        using var host = CafeHost.Started(5);
        var play = CafeHost.Play;
        // Opens the game directly, without the walk to the computer; the 3.1 s below pass the same
        // sitting scene as in the test above.
        play.Start_Mini_Game();
        host.StepSeconds(3.1f);
        var navigator = host.Get("PanelFocus").GetComponent<FocusNavigator>()!;
        string Add(int item) => $"{OfficeProps.ShopPath}/Screen/Item{item}/AddToCart";
        void Tap(Engine.Inputs.Key key)
        {
            host.Input.Tap(key);
            // Focus and captions are read only after two frames, so the key press and the change
            // it causes have both been handled.
            host.Step(2);
        }
        Assert.True(navigator.IsActiveAndEnabled && navigator.RingVisible);
        Assert.Same(host.Get(Add(1)), navigator.Focused?.GameObject);
        Tap(Engine.Inputs.Key.Right);
        Assert.Same(host.Get(Add(2)), navigator.Focused?.GameObject);
        // Pay can't be pressed while items are missing, and the ring comes to it only after the
        // fourth has been added.
        Assert.False(host.Get(OfficeProps.ShopPath + "/Screen/Pay").GetComponent<Button>()!.IsInteractable());

        // Adding an item spends its button, which says so, and hands the ring to the next item left.
        Tap(Engine.Inputs.Key.Enter);
        Assert.Equal(ShopMiniGame.AddedCaption, host.TextOf(Add(2) + "/Text"));
        Assert.False(host.Get(Add(2)).GetComponent<Button>()!.IsInteractable());
        Assert.Equal(ShopMiniGame.AddCaption, host.TextOf(Add(1) + "/Text"));
        Assert.Same(host.Get(Add(3)), navigator.Focused?.GameObject);
        // Items 2, 3 and 4 are added in turn; after 4 the ring wraps round to item 1, the only one
        // left, and adding that moves it on to Pay.
        Tap(Engine.Inputs.Key.Enter);
        Tap(Engine.Inputs.Key.Enter);
        Assert.Same(host.Get(Add(1)), navigator.Focused?.GameObject);
        Tap(Engine.Inputs.Key.Space);
        Assert.Same(host.Get(OfficeProps.ShopPath + "/Screen/Pay"), navigator.Focused?.GameObject);
        Assert.Equal("购物车: 4 / 4", host.TextOf(OfficeProps.ShopPath + "/Screen/Cart"));
        Tap(Engine.Inputs.Key.Enter);
        Assert.False(play.MiniGameStart.ActiveSelf);
        Assert.True(play.HorseComingWithBoxes.ActiveSelf);
    }

    [Fact]
    public void Level_7_pressing_the_towers_power_button_brings_the_customers_and_completes_three_seconds_later()
    {
        using var host = CafeHost.Started(6);
        var play = CafeHost.Play;
        var tower = At("Levels/Level7/Tower");
        CafeAim.Face(host, tower, tower + new Vector3(1f, 0f, -1f));
        CafeAim.Hold(host, TouchInput.UseAxis, 10);
        Assert.True(play.UserComingIn_CutScene.ActiveSelf);
        Assert.False(play.Arrow1_Level7.ActiveSelf);
        // The ten held frames and the one after the release are about 0.18 s, so this wait ends
        // near 2.98 s, just short of the three seconds; the next 0.2 s crosses them.
        host.StepSeconds(2.8f);
        Assert.Equal(0, Completions(host));
        host.StepSeconds(0.2f);
        Assert.Equal(1, Completions(host));
    }

    [Fact]
    public void Level_8_a_struck_bystander_falls_as_a_ragdoll_and_the_runaways_death_completes_the_level()
    {
        using var host = CafeHost.Started(7);
        var play = CafeHost.Play;
        var bystander = Obj("Levels/Level8/Bystander1");
        // Aims one metre above the bystander's origin, with the player standing on his +X side.
        CafeAim.Face(host, bystander.Transform.Position + new Vector3(0f, 1f, 0f), bystander.Transform.Position + new Vector3(1f, 0f, 0f));
        CafeAim.Hold(host, TouchInput.FireAxis, 2);
        host.StepSeconds(0.35f);
        Assert.False(bystander.ActiveSelf);
        // The fallen body is a separate root object and the bystander himself is switched off, so
        // it is looked for by the start and end of its name.
        Assert.Contains(host.Scene!.Roots, r => r.Name.StartsWith("Ragdoll_Brian", StringComparison.Ordinal) && r.Name.EndsWith(" Ragdoll", StringComparison.Ordinal));

        // The damage is dealt directly, so the test need not catch the runaway. The completion is
        // logged within this call, which is why no step follows.
        Obj("Levels/Level8/Runaway").GetComponent<EnemyHealth>()!.ApplyDamage(NewCafeProps.RunnerHitPoints);
        Assert.Equal(1, Completions(host));
        Assert.False(play.Arrow_Level8!.ActiveSelf);
    }

    [Fact]
    public void Level_8_the_runaway_runs_out_of_the_cafe_and_down_the_street()
    {
        using var host = CafeHost.Started(7);
        var runner = Obj("Levels/Level8/Runaway");
        var start = runner.Transform.Position;
        // He bolts once the player comes for him.
        CafeHost.Play.CurrentController!.Transform.Position = start + new Vector3(-2.5f, 0.1f, 0f);
        host.StepSeconds(7f);
        var now = runner.Transform.Position;
        // Z falls towards the street, so a value below the cafe's origin means he is out through
        // the front. The distance below also requires that he covered real ground.
        Assert.True(now.Z < CafeWorld.CafeOrigin.Z, $"The runaway should be out on the street, is at {now}.");
        Assert.True(Vector3.Distance(start, now) > 6f);
    }

    [Fact]
    public void Level_9_the_bullies_come_for_the_player_and_the_health_bar_falls()
    {
        using var host = CafeHost.Started(8);
        var play = CafeHost.Play;
        var player = play.CurrentController!.GetComponent<FirstPersonPlayer>()!;
        // The first blow is held back for at least seven seconds of play, so a much shorter wait
        // would find the health bar still full.
        host.StepSeconds(12f);
        Assert.True(player.HitPoints < player.MaxHitPoints);
        Assert.True(play.playerHealthBar!.GetComponent<Image>()!.FillAmount < 1f);
    }

    [Fact]
    public void Level_9_the_bullies_set_off_one_after_another_and_one_struck_while_waiting_comes_at_once()
    {
        using var host = CafeHost.Started(8);
        var bullies = Enumerable.Range(1, 3).Select(i => Obj($"Levels/Level9/Bully{i}")).ToArray();
        var starts = bullies.Select(b => b.Transform.Position).ToArray();
        // Only a move of more than 0.3 m counts as setting off, so a small shift on the spot is
        // ignored.
        bool Moved(int i) => Vector3.Distance(starts[i], bullies[i].Transform.Position) > 0.3f;

        // A moment for the player to read the hint and turn to the door: nobody sets off yet.
        host.StepSeconds(NewCafeProps.FirstBullyEntry - 0.5f);
        Assert.False(Moved(0) || Moved(1) || Moved(2));
        // With the first entry at F and the interval I, the clock stood at F - 0.5 and now goes to
        // F + I - 1, one second before the second bully is due. The two seconds after that take it
        // to F + I + 1.
        host.StepSeconds(0.5f + NewCafeProps.BullyEntryInterval - 1f);
        Assert.True(Moved(0));
        Assert.False(Moved(1) || Moved(2));
        host.StepSeconds(2f);
        Assert.True(Moved(1));
        Assert.False(Moved(2));

        // The second bully has only just set off, so the third moving within the next second is
        // the effect of the blow and not of his turn.
        bullies[2].GetComponent<EnemyHealth>()!.ApplyDamage(1f);
        host.StepSeconds(1f);
        Assert.True(Moved(2));
    }

    [Fact]
    public void Level_9_the_third_bully_down_completes_the_level_and_hides_the_arrows()
    {
        using var host = CafeHost.Started(8);
        var play = CafeHost.Play;
        for (var i = 1; i <= 3; i++)
        {
            // Checked before each blow, so a level that completes after one or two is caught. No
            // step is needed, as the completion is logged in the damage call itself.
            Assert.Equal(0, Completions(host));
            Obj($"Levels/Level9/Bully{i}").GetComponent<EnemyHealth>()!.ApplyDamage(NewCafeProps.BullyHitPoints);
        }
        Assert.Equal(1, Completions(host));
        // ActiveInHierarchy is also false when a parent is switched off, so the arrows may be
        // hidden singly or together.
        Assert.False(play.Arrow1_Level9!.ActiveInHierarchy || play.Arrow3_Level9!.ActiveInHierarchy);
    }

    [Fact]
    public void Level_10_the_extinguisher_puts_each_fire_out_with_thirty_frames_of_use_and_the_last_completes_the_level()
    {
        using var host = CafeHost.Started(9);
        var play = CafeHost.Play;
        // The extinguisher is not in hand from the start; by 5.3 s the player must have it, and
        // the rounds below depend on that.
        host.StepSeconds(5.3f);
        Assert.True(play.Fire_Extinghser.GetComponent<Weapon>()!.HasWeapon);
        foreach (var fire in new[] { play.Fire1, play.Fire2, play.Fire3, play.Fire4, play.Fire5 })
        {
            CafeAim.Face(host, fire.Transform.Position, fire.Transform.Position - new Vector3(0f, 0f, 1f));
            host.Input.SetAxis(TouchInput.UseAxis, 1f);
            host.Step(31);
            // The smoke is checked while use is still held; whether the fire is out is read only
            // after the release and one more frame.
            Assert.True(play.Smoke_Fire_Extinghser.ActiveSelf);
            host.Input.SetAxis(TouchInput.UseAxis, 0f);
            host.Step();
            Assert.False(fire.ActiveSelf);
        }
        host.Step();
        Assert.Equal(1, Completions(host));
    }
}
