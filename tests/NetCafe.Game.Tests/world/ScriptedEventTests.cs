/*
 * Plays scripted moments of several levels in a started game and checks the state they leave: a
 * skipped dream, a purchase, a chair count and a weapon choice. Each test starts its own host on a
 * level, calls GamePlay directly, steps simulated time where the outcome is delayed, then reads
 * object flags and debug lines. CafeHost.Play is reached statically, so the host has to be started
 * before it is read.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Game.Play;
using NetCafe.Game.Tests.Play;

namespace NetCafe.Game.Tests.World;

public class ScriptedEventTests
{
    private const string CompletionLine = "How Much Time Level Complete";

    [Fact]
    public void Skipping_the_dream_leaves_the_level_as_the_dream_would_have()
    {
        using var host = CafeHost.Started(0);
        var play = CafeHost.Play;
        // The two steps bracket the button's appearance: still hidden at 4.8 s, shown by 5.1 s.
        host.StepSeconds(4.8f);
        Assert.False(play.SkipCutSceneButton1.ActiveSelf);
        host.StepSeconds(0.3f);
        Assert.True(play.SkipCutSceneButton1.ActiveSelf);
        Assert.True(play.New_House.ActiveSelf);

        play.Stop_Dreaming_CutScene_Co();
        host.StepSeconds(30f);
        Assert.False(play.Dreaming_CutScene.ActiveSelf);
        Assert.False(play.WakingUp_CutScene.ActiveSelf);
        Assert.True(play.Old_House.ActiveSelf);
        Assert.False(play.New_House.ActiveSelf);
        Assert.False(play.SkipCutSceneButton1.ActiveSelf || play.SkipCutSceneButton2.ActiveSelf);
        Assert.True(play.TouchControlsPanel.ActiveSelf);
    }

    [Fact]
    public void The_purchase_brings_the_delivery_turns_the_old_cafe_new_and_completes_three_seconds_later_once()
    {
        using var host = CafeHost.Started(5);
        var play = CafeHost.Play;
        // Filled in only when the level left them null, so the purchase has objects to switch.
        play.MiniGameStart ??= host.Scene!.CreateObject("MiniGame");
        play.HorseComingWithBoxes ??= host.Scene!.CreateObject("Delivery");
        play.Purchased_Complete();
        // The repeated call is what gives the Assert.Single below its meaning: two purchases, one
        // completion line.
        play.Purchased_Complete();
        Assert.False(play.Old_House.ActiveSelf);
        Assert.True(play.New_House.ActiveSelf);
        Assert.True(play.HorseComingWithBoxes.ActiveSelf);
        Assert.False(play.TouchControlsPanel.ActiveSelf);
        // 2.9 s is just short of the three seconds and 3.05 s just past them, so both an early and
        // a late completion fail.
        host.StepSeconds(2.9f);
        Assert.DoesNotContain(CompletionLine, host.DebugLines);
        host.StepSeconds(0.15f);
        Assert.Single(host.DebugLines, l => l == CompletionLine);
        host.StepSeconds(2f);
        Assert.False(play.HorseComingWithBoxes.ActiveSelf);
        Assert.True(play.LevelComplete.ActiveSelf);
    }

    [Fact]
    public void A_fifth_chair_counts_on_without_completing_again()
    {
        using var host = CafeHost.Started(3);
        for (var i = 0; i < 5; i++) CafeHost.Play.Stairs_Func();
        // The counter is static, so five calls give 5 only if the started level begins at zero.
        Assert.Equal(5, GamePlay.Counter);
        Assert.Single(host.DebugLines, l => l == CompletionLine);
    }

    [Theory]
    [InlineData(2, "Chairs_FPS")]
    [InlineData(7, null)]
    public void Choosing_a_weapon_holds_exactly_it_and_an_unknown_one_changes_no_flag(int weapon, string? held)
    {
        using var host = CafeHost.Started(3);
        var play = CafeHost.Play;
        var before = Flags(play);
        play.SelectWeapon(weapon);
        var after = Flags(play);
        if (held is null) Assert.Equal(before, after);
        else Assert.Equal(new[] { held }, after);
        Assert.True(play.PlayerInput!.ScrollWheel >= TouchInput.GetAxis(TouchInput.ScrollAxis) + 1f);
    }

    /// <summary>
    /// Names of the weapons whose HasWeapon is set, in this fixed order, so two snapshots can be
    /// compared as arrays.
    /// </summary>
    private static string[] Flags(GamePlay play) =>
        new[] { play.Bat_FPS, play.Mop_FPS, play.Chairs_FPS, play.Nothing_FPS, play.Fire_Extinghser }
            .Where(o => o.GetComponent<Weapon>()!.HasWeapon).Select(o => o.Name).ToArray();
}
