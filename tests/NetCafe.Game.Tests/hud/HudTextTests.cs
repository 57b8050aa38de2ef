/*
 * Checks the words and pictures the HUD shows: level hints, short key messages, the task bar, the
 * level number and the held key, and also that a sound stopper mutes the game. Most tests start a
 * level, call the same handlers that play calls, and read the text back by its HUD path. The key
 * messages are timed, so those tests step to just before and just after the moment of clearing,
 * and the order of their steps matters.
 */
using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.Tests.World;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Game.Unattached;

namespace NetCafe.Game.Tests.Hud;

public class HudTextTests
{
    /// <summary>Each level's hint names a thing of that level's own, so a hint in the wrong level shows.</summary>
    [Theory]
    [InlineData(0, "沙发")]
    [InlineData(1, "骑")]
    [InlineData(2, "电闸")]
    [InlineData(3, "椅子")]
    [InlineData(4, "垃圾")]
    [InlineData(5, "购物车")]
    [InlineData(6, "电源键")]
    [InlineData(7, "没付钱")]
    [InlineData(8, "恶霸")]
    [InlineData(9, "灭火器")]
    public void The_hint_panel_shows_the_levels_own_steps_in_chinese(int index, string ofThisLevel)
    {
        using var host = CafeHost.Started(index);
        var shown = host.TextOf("HUD/Hint_UI/HintText");
        Assert.Equal(LevelHints.For(index), shown);
        Assert.StartsWith("1 : ", shown);
        Assert.Contains(ofThisLevel, shown);
        // Digits and punctuation may appear, but a single Latin letter fails, which catches a hint
        // left in English.
        Assert.DoesNotContain(shown, char.IsAsciiLetter);
    }

    /// <summary>
    /// These indices lie beyond the last level, 9, yet a hint is still looked up for them when the
    /// scene opens.
    /// </summary>
    [Theory]
    [InlineData(10, "1 : Go To Laundry Room near Ground Floor Washroom.\n2 : Get the Clothes From Trash Can")]
    [InlineData(12, "1 : Run to the Main Door.")]
    [InlineData(14, "1 : Hit 3 Guards and go to Ambulance.")]
    public void Indices_past_the_levels_keep_their_fixed_hints(int index, string hint)
    {
        using var host = CafeHost.Started(index);
        Assert.Equal(hint, host.TextOf("HUD/Hint_UI/HintText"));
    }

    [Fact]
    public void A_level_without_a_hint_keeps_the_panel_text()
    {
        // An index without a hint, including a negative one, gives null, and the panel then keeps
        // its own text.
        Assert.Null(LevelHints.For(15));
        Assert.Null(LevelHints.For(-1));
        using var host = CafeHost.Started(15);
        Assert.Equal("", host.TextOf("HUD/Hint_UI/HintText"));
    }

    [Fact]
    public void A_key_message_clears_one_real_second_after_the_first_of_a_burst_even_while_frozen()
    {
        using var host = CafeHost.Started(0);
        var messages = Text_Handler.Instance!;
        // Stopping the game clock shows that the clearing runs on real time; on game time the
        // message would stay up.
        GameClock.TimeScale = 0f;
        messages.Pick_Up_Key();
        Assert.Equal("PickUp The Key", host.TextOf("HUD/KeyMessage"));
        host.StepSeconds(0.5f);
        messages.Find_The_MainDoor_Key();
        Assert.Equal("The Door Is Locked Find The Main Door Key To Escape", host.TextOf("HUD/KeyMessage"));
        // Now 0.95 seconds after the first message and 0.45 after the second, so the text still
        // stands. The next 0.1 takes it to 1.05 and clears it, though the second message has been
        // up for only 0.55.
        host.StepSeconds(0.45f);
        Assert.NotEqual("", host.TextOf("HUD/KeyMessage"));
        host.StepSeconds(0.1f);
        Assert.Equal("", host.TextOf("HUD/KeyMessage"));
        // Once the clearing has run, a further message leaves the text empty.
        messages.Find_The_Key();
        Assert.Equal("", host.TextOf("HUD/KeyMessage"));
    }

    [Fact]
    public void Looking_at_the_key_shows_its_message_once_and_the_message_is_gone_after_the_key_is_taken()
    {
        using var host = CafeHost.Started(0);
        // Ends the opening dream so that the player can look around.
        CafeHost.Play.Stop_Dreaming_CutScene_Co();
        host.Step();
        var key = host.Get("Levels/Level1/Key").Transform.Position;
        CafeAim.Face(host, key, host.Get("Levels/Level1/FrontDoor").Transform.Position);
        Assert.Equal("PickUp The Key", host.TextOf("HUD/KeyMessage"));
        host.StepSeconds(1.1f); // still looking at it: the clearing routine has cleared it
        Assert.Equal("", host.TextOf("HUD/KeyMessage"));

        // Taking the key must not bring its message back, either at once or in the two seconds
        // after.
        CafeAim.Hold(host, TouchInput.UseAxis, 1);
        Assert.False(host.Get("Levels/Level1/Key").ActiveSelf);
        Assert.Equal("", host.TextOf("HUD/KeyMessage"));
        host.StepSeconds(2f);
        Assert.Equal("", host.TextOf("HUD/KeyMessage"));
    }

    [Fact]
    public void With_clearing_switched_off_a_key_message_stays()
    {
        using var host = CafeHost.Started(0);
        var messages = Text_Handler.Instance!;
        // This value switches the clearing off; three seconds is well past the one second after
        // which the message would otherwise go.
        messages.Routine_Number = 1;
        messages.Pick_Up_Key();
        host.StepSeconds(3f);
        Assert.Equal("PickUp The Key", host.TextOf("HUD/KeyMessage"));
    }

    [Fact]
    public void The_task_bar_fades_in_and_the_task_manager_rewrites_the_level_number_after_two_seconds()
    {
        using var host = CafeHost.Started(4);
        var bar = host.Get("HUD/TaskBar").GetComponent<CanvasGroup>()!;
        // Started stops 0.12 seconds after the load, which catches the bar partway through its
        // fade.
        Assert.InRange(bar.Alpha, 0.05f, 0.6f);
        host.StepSeconds(1f);
        Assert.Equal(1f, bar.Alpha);
        // Blanking the number means that the text found a second later can only have come from the
        // task manager writing it again.
        host.Get("HUD/LevelNumber").GetComponent<Label>()!.Text = "";
        host.StepSeconds(1f);
        Assert.Equal("关卡: 5", host.TextOf("HUD/LevelNumber"));
        Assert.Contains("Start Called", host.DebugLines);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_held_key_picture_shows_the_key_given(int key, bool changes)
    {
        using var host = CafeHost.Started(0);
        var play = CafeHost.Play;
        play.Keys_Handler(key);
        var shown = play.KeyDisplayImage.GetComponent<Image>()!;
        // White is the sign that a picture has been put in. Key 3 must leave the colour alone, and
        // then the sprite is not compared.
        Assert.Equal(changes, shown.Color == Engine.Render.Color.White);
        if (changes) Assert.Same(play.KeyImages[key].GetComponent<Image>()!.Sprite, shown.Sprite);
    }

    [Fact]
    public void The_sound_stopper_silences_everything_while_shown()
    {
        using var host = CafeHost.Started(2);
        var stopper = host.Scene!.CreateObject("Stopper");
        stopper.AddComponent<TimerSoundStopper>();
        // The steps let the new component start and act before the listener's volume is read.
        host.Step(2);
        Assert.Equal(0f, AudioListener.Volume);
    }
}
