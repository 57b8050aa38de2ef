/*
 * Gives each sound one constant that serves as its key. The recipe classes register a method under
 * the name and pass the same constant to ToClip, and LevelTracks returns a name for the library to
 * prepare. The text therefore only has to be distinct from the others here. The values are
 * compile-time constants, copied into any assembly that uses them, so such an assembly must be
 * rebuilt after a value changes.
 */
namespace NetCafe.Game.Audio;

/// <summary>The names of every sound of the game, as the scenes ask the <see cref="Engine.Audio.SoundLibrary"/> for them.</summary>
public static class SoundNames
{
    // Menus and panels
    public const string Tap = "tap";
    public const string Click = "click";
    public const string PageTurn = "page_turn";
    public const string Purchase = "purchase";
    public const string NotEnoughCoins = "not_enough_coins";
    public const string Sparkle = "sparkle";
    public const string CoinTick = "coin_tick";
    public const string VehicleSelect = "vehicle_select";
    public const string VehicleChange = "vehicle_change";
    public const string Arrow = "arrow";
    public const string LevelComplete = "level_complete";
    public const string LevelFailed = "level_failed";
    public const string GameOver = "game_over";
    public const string TimerWarning = "timer_warning";
    public const string TypewriterTick = "typewriter_tick";

    // Things in the world
    public const string DoorOpen = "door_open";
    public const string DoorClose = "door_close";
    public const string DrawerOpen = "drawer_open";
    public const string DrawerClose = "drawer_close";
    public const string KeyPickUp = "key_pick_up";
    public const string LightSwitch = "light_switch";
    public const string Use = "use";
    public const string PickUp = "pick_up";
    public const string PutDown = "put_down";
    public const string MopForward = "mop_forward";
    public const string MopBackward = "mop_backward";
    public const string GarbageClean = "garbage_clean";
    public const string GateHit = "gate_hit";
    public const string GateMissed = "gate_missed";

    // The player and the road
    public const string Footstep = "footstep";
    public const string Hit = "hit";
    public const string BatSwing = "bat_swing";
    public const string Death = "death";
    public const string Checkpoint = "checkpoint";
    public const string FinishLine = "finish_line";
    public const string CarHorn = "car_horn";
    /// <summary>
    /// Its recipe sits in AmbientSounds, beside the engine and weather sounds.
    /// </summary>
    public const string TruckDriveOff = "truck_drive_off";

    // Loops and weather
    public const string FireCrackle = "fire_crackle";
    public const string ExtinguisherSpray = "extinguisher_spray";
    public const string ScooterEngine = "scooter_engine";
    public const string Rain = "rain";
    /// <summary>
    /// Unlike the four names above it, this one is a one-shot: its recipe's buffer is not marked as
    /// a loop.
    /// </summary>
    public const string Thunder = "thunder";

    // Music, all loops
    public const string MenuMusic = "music_menu";
    public const string VehicleSelectMusic = "music_vehicle_select";
    /// <summary>
    /// LevelTracks.For returns this while LevelTable.InNewCafe is false for the level, and the busy
    /// track otherwise.
    /// </summary>
    public const string LevelMusicCalm = "music_level_calm";
    public const string LevelMusicBusy = "music_level_busy";
    /// <summary>
    /// LevelTracks.For does not choose this track, so a caller has to ask for it by name.
    /// </summary>
    public const string LevelMusicTense = "music_level_tense";
}
