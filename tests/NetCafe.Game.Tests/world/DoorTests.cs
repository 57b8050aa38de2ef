/*
 * Checks doors, drawers, cabinets and keys: how using them plays clips and sounds, and how their
 * colours are named and stored. A handler call starts a clip, and an event in that clip later
 * changes DoorStatus, which decides whether the next use opens or closes. The tests therefore step
 * the host past the event before they use a door again. Sounds are judged by play counts on the
 * shared play object, and the Sound preference is inverted, with 0 meaning on. The colour tests
 * call GetColorHandle directly and need no stepping.
 */
using NetCafe.Engine.Animation;
using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Render;
using NetCafe.Game.Shell;
using NetCafe.Game.Unattached;
using NetCafe.Game.World;

namespace NetCafe.Game.Tests.World;

public class DoorTests
{
    [Fact]
    public void A_door_toggles_only_at_its_clip_events_and_a_second_use_mid_clip_neither_rewinds_nor_stays_silent()
    {
        using var world = new WorldFixture(2);
        var door = world.Door();
        var animation = door.GetComponent<Animation>()!;
        var open = world.Play.Door_Open_Sound!;
        var close = world.Play.Door_Closed_Sound!;

        door.Door_Handler();
        world.Host.StepSeconds(0.5f);
        Assert.True(animation.IsPlayingClip("RoomDoorOpen"));
        Assert.False(door.DoorStatus);
        // The clip's position is kept so that the second use can be compared exactly: a restarted
        // clip would be back at 0, while the sound count must still rise to 2.
        var halfway = animation.Time;

        door.Door_Handler();
        Assert.Equal(halfway, animation.Time);
        Assert.Equal(2, open.PlayCount);
        // 1.1 seconds have now passed since the first use, enough for the opening clip's event to
        // set DoorStatus. Without that, the next use would not choose the closing clip.
        world.Host.StepSeconds(0.6f);
        Assert.True(door.DoorStatus);

        door.Door_Handler();
        Assert.True(animation.IsPlayingClip("RoomDoorClosed"));
        Assert.Equal(1, close.PlayCount);
        world.Host.StepSeconds(1.1f);
        Assert.False(door.DoorStatus);
        Assert.Contains("Door Opened Successfully", world.Host.DebugLines);
        Assert.Contains("Door Closed Successfully", world.Host.DebugLines);
    }

    [Theory]
    [InlineData("Door_Handler2", "RoomDoorOpen 1", "RoomDoorClosed 1")]
    [InlineData("Door_Handler_Theater", "RoomDoorOpen Theater", "RoomDoorClosed Theater")]
    public void The_door_variants_play_their_own_clips(string operation, string openClip, string closeClip)
    {
        using var world = new WorldFixture(2);
        var door = world.Door(openClip, closeClip);
        // SendMessage finds the handler by its name, which lets one test cover both variants.
        // Renaming a handler would therefore not break the build, but the string in the test data
        // would have to follow.
        door.GameObject.SendMessage(operation);
        Assert.True(door.GetComponent<Animation>()!.IsPlayingClip(openClip));
        world.Host.StepSeconds(1.1f);
        door.GameObject.SendMessage(operation);
        Assert.True(door.GetComponent<Animation>()!.IsPlayingClip(closeClip));
    }

    [Fact]
    public void With_sound_off_clips_play_silently_and_a_missing_clip_plays_no_door_sound_but_the_drawer_still_sounds()
    {
        using var world = new WorldFixture(2);
        var door = world.Door();
        // The drawer gets no Animation, so its sound cannot depend on a clip being found. In the
        // first half it is silent purely because sound is off.
        var drawer = world.Add("Drawer", new(2f, 1f, 0f)).AddComponent<MorgueCabinetHandler>();
        PrefStore.SetInt(PrefKeys.Sound, 1);
        door.Door_Handler();
        drawer.Cabard_Handler();
        Assert.True(door.GetComponent<Animation>()!.IsPlayingClip("RoomDoorOpen"));
        Assert.Equal(0, world.Play.Door_Open_Sound!.PlayCount);
        Assert.Equal(0, world.Play.Drawer_Open_Sound!.PlayCount);

        PrefStore.SetInt(PrefKeys.Sound, 0);
        // No time passes between the two halves, so the counts still stand at 0 and the drawer's
        // single play must come from the call below.
        door.Door_Handler2(); // this door has no "RoomDoorOpen 1"
        drawer.Cabard_Handler(); // nor has the drawer any clip
        Assert.Equal(0, world.Play.Door_Open_Sound.PlayCount);
        Assert.Equal(1, world.Play.Drawer_Open_Sound.PlayCount);
    }

    [Fact]
    public void A_cabinet_opens_and_closes_at_its_events_without_a_sound()
    {
        using var world = new WorldFixture(2);
        var obj = world.Add("Cabinet", new(3f, 1f, 0f));
        var animation = obj.AddComponent<Animation>();
        // The event sits at the very end of the half-second clip and calls the handler's method by
        // name, so the 0.6 second waits below are just long enough for DoorStatus to change.
        animation.AddClip(new AnimationClip("CabardOpen", 0.5f).AddEvent(0.5f, nameof(CabardHandler.DoorOpen)));
        animation.AddClip(new AnimationClip("CabardClosed", 0.5f).AddEvent(0.5f, nameof(CabardHandler.DoorClosed)));
        var cabinet = obj.AddComponent<CabardHandler>();
        cabinet.Cabard_Handler();
        world.Host.StepSeconds(0.6f);
        Assert.True(cabinet.DoorStatus);
        cabinet.Cabard_Handler();
        world.Host.StepSeconds(0.6f);
        Assert.False(cabinet.DoorStatus);
        Assert.Equal(0, world.Play.Door_Open_Sound!.PlayCount + world.Play.Door_Closed_Sound!.PlayCount);
    }

    /// <summary>
    /// Alpha is part of the match: red is recognised with alpha 1, but green and blue with alpha 0.
    /// Opaque green and blue match nothing, so the name stays as it was and no preference is
    /// written.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, "Red", "Color: Red", "Key: Red")]
    [InlineData(0f, 1f, 0f, 0f, "Green", "Color: Green", "Key: Green")]
    [InlineData(0f, 0f, 1f, 0f, "Blue", "Color: Blue", "Key: Blue")]
    [InlineData(0f, 1f, 0f, 1f, "before", null, null)]
    [InlineData(0f, 0f, 1f, 1f, "before", null, null)]
    public void Doors_and_keys_name_only_their_exact_colours_and_record_them(float r, float g, float b, float a, string name, string? doorKey, string? keyKey)
    {
        using var world = new WorldFixture(2);
        var door = world.Add("Door", new(0f, 0f, 0f)).AddComponent<DoorScript>();
        var key = world.Add("Key", new(1f, 0f, 0f)).AddComponent<KeysHandler>();
        // A recognisable starting name shows whether GetColorHandle left the field alone, as the
        // last two rows expect.
        door.Color = key.Color = "before";
        door.DoorColor = key.KeyColor = new Color(r, g, b, a);

        Assert.Equal(name, door.GetColorHandle());
        Assert.Equal(name, key.GetColorHandle());
        // Checking the whole set of six keys also catches a colour stored under the wrong name, or
        // a door writing a key's entry.
        foreach (var stored in new[] { "Color: Red", "Color: Green", "Color: Blue", "Key: Red", "Key: Green", "Key: Blue" })
            Assert.Equal(stored == doorKey || stored == keyKey ? 1 : 0, world.Host.Pref(stored));
    }

    [Fact]
    public void A_white_door_is_the_default_room_each_time_and_records_no_colour_while_a_white_key_is_nothing()
    {
        using var world = new WorldFixture(2);
        var door = world.Add("Door", new(0f, 0f, 0f)).AddComponent<DoorScript>();
        var key = world.Add("Key", new(1f, 0f, 0f)).AddComponent<KeysHandler>();
        Assert.Equal("White", door.GetColorHandle());
        // The repeat is deliberate: two calls must log two "Default Room" lines, so the message is
        // not limited to the first use.
        Assert.Equal("White", door.GetColorHandle());
        Assert.Equal("", key.GetColorHandle());
        Assert.Equal(2, world.Host.DebugLines.Count(l => l == "Default Room"));
    }

    /// <summary>
    /// Index 4 is the fifth level. The other two rows change one condition each, an open door or an
    /// earlier level, and either is enough to keep the door red.
    /// </summary>
    [Theory]
    [InlineData(4, false, true)]
    [InlineData(4, true, false)]
    [InlineData(3, false, false)]
    public void From_level_5_a_closed_door_turns_white_a_second_after_start(int level, bool open, bool turnsWhite)
    {
        using var world = new WorldFixture(level);
        var obj = world.Add("Door", new(0f, 0f, 0f));
        var door = obj.AddComponent<DoorScript>();
        door.DoorColor = Color.Red;
        // Colour and status are set before UnlockDoors is added, so it finds them in place
        // whenever it reads them.
        door.DoorStatus = open;
        obj.AddComponent<UnlockDoors>();
        world.Host.StepSeconds(0.9f);
        Assert.Equal(Color.Red, door.DoorColor);
        // This brings the total to 1.1 seconds, just past the one-second delay that had not yet
        // run out at 0.9.
        world.Host.StepSeconds(0.2f);
        Assert.Equal(turnsWhite ? Color.White : Color.Red, door.DoorColor);
    }
}
