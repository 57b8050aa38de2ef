/*
 * Aims the player at things he can use and checks the prompt, the reticle and the cross-hair that
 * go with them. The Cases table holds one entry for each kind of thing, and a single theory takes
 * every entry through three states: out of reach, within reach, and looked away from. CafeAim.Face
 * places and turns the player, and Prompt fetches the component whose Text and InReach are read.
 * The remaining tests cover a rebound key, the pause panel, and where the prompt box lies on the
 * screen.
 */
using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud;
using NetCafe.Game.Play;
using NetCafe.Game.Tests.Play;
using NetCafe.Game.Tests.World;

namespace NetCafe.Game.Tests.Hud;

public class UsePromptTests
{
    /// <summary>One kind of usable thing: the level it is met in, where to look and from which side, and what the prompt says.</summary>
    public sealed record Case(string Kind, int Level, Func<GameHost, (Vector3 Target, Vector3 From)> Aim, string Prompt, Action<GameHost>? Before = null, float Distance = 0.9f)
    {
        /// <summary>
        /// Replaces the record's printout of all its members, so a case is named by its kind alone.
        /// </summary>
        public override string ToString() => Kind;
    }

    private static Vector3 At(GameHost host, string path) => host.Get(path).Transform.Position;

    /// <summary>
    /// The aims are functions because this static table is built without a level, and the positions
    /// can be read only once one has started. Before, where given, brings the level to the point at
    /// which the thing can be used.
    /// </summary>
    private static readonly Case[] Cases =
    [
        new("locked front door", 0, h => (At(h, "Levels/Level1/FrontDoor") + new Vector3(0.55f, 1.2f, 0f), At(h, "Levels/Level1/SideTable")), "E 开门（需要钥匙）", WakeUp),
        new("key", 0, h => (At(h, "Levels/Level1/Key"), At(h, "Levels/Level1/FrontDoor")), "E 拿起钥匙", WakeUp),
        new("cafe door", 2, _ => (CafeHost.Play.NewShop_Door1.Transform.Position, CafeHost.Play.NewShop_Door1.Transform.Position - new Vector3(0f, 0f, 2f)), "E 开门"),
        new("switchboard", 2, h => (At(h, "Levels/Level3/SwitchBoard"), At(h, "Levels/Level3/SwitchBoard") - new Vector3(2f, 0f, 0f)), "E 打开电闸"),
        new("chair", 3, _ => Chair(), "E 拿起椅子"),
        // From beyond the step at which standing by the marker offers it whatever the ray meets.
        new("chair marker", 3, _ => Marker(), "E 放下椅子", CarryFirstChair, 2f),
        new("rubbish", 4, _ => (CafeHost.Play.Garbage_Level5[0].Transform.Position, CafeHost.Play.Garbage_Level5[0].Transform.Position - new Vector3(0f, 0f, 1f)), "按住左键 拖地"),
        new("tower", 6, h => (At(h, "Levels/Level7/Tower"), At(h, "Levels/Level7/Tower") + new Vector3(1f, 0f, -1f)), "E 开机"),
        new("fire", 9, _ => (CafeHost.Play.Fire1.Transform.Position, CafeHost.Play.Fire1.Transform.Position - new Vector3(0f, 0f, 1f)), "按住 E 灭火", h => h.StepSeconds(6f)),
    ];

    public static TheoryData<Case> All() => new(Cases);

    private static (Vector3, Vector3) Chair()
    {
        // Raised half a metre from the chair's origin, so that the ray is aimed at its body and
        // not at the floor.
        var chair = CafeHost.Play.Level4Chair1_Dummy!.Transform.Position + new Vector3(0f, 0.5f, 0f);
        return (chair, chair - new Vector3(0f, 0f, 1f));
    }

    private static (Vector3, Vector3) Marker()
    {
        var marker = CafeHost.Play.Level4Waypoint1!.Transform.Position + new Vector3(0f, 0.3f, 0f);
        return (marker, marker - new Vector3(0f, 0f, 1f));
    }

    private static void WakeUp(GameHost host)
    {
        // Level index 0 opens with the dream, which is ended here by a direct call so that the
        // door and the key can be used.
        CafeHost.Play.Stop_Dreaming_CutScene_Co();
        host.Step();
    }

    private static void CarryFirstChair(GameHost host)
    {
        // The marker offers something only to a player with a chair in hand, so this picks up the
        // first chair and leaves 0.3 seconds for it to be taken.
        var (chair, from) = Chair();
        CafeAim.Face(host, chair, from);
        CafeAim.Hold(host, TouchInput.UseAxis, 1);
        host.StepSeconds(0.3f);
    }

    private static UsePrompt Prompt(GameHost host) => host.Get("HUD/CrossHair_Handler").GetComponent<UsePrompt>()!;

    [Theory]
    [MemberData(nameof(All))]
    public void Each_usable_thing_shows_the_reticle_and_its_prompt_within_reach_and_only_a_dimmed_prompt_out_of_reach(Case c)
    {
        using var host = CafeHost.Started(c.Level);
        // Has to run ahead of the aim below, which reads positions as they are after the
        // preparation.
        c.Before?.Invoke(host);
        var prompt = Prompt(host);
        var player = CafeHost.Play.PlayerController!;
        // Kept so that the second half can put back the player's real reach.
        var reach = player.ReachDistance;

        // From where the player stands, the same thing out of reach: the reach made shorter than the step to it.
        var (target, from) = c.Aim(host);
        // Half a metre is less than any distance used here, 0.9 by default and 2 for the chair
        // marker, so the thing is looked at but cannot be reached.
        player.ReachDistance = 0.5f;
        CafeAim.Face(host, target, from, c.Distance);
        // Out of reach the wording stays the same with FarSuffix added, and the label takes
        // exactly the dimmed alpha; the reticle stays off.
        Assert.Equal(c.Prompt + UsePrompt.FarSuffix, prompt.Text);
        Assert.False(prompt.InReach);
        Assert.False(host.Get("HUD/CrossHair_Handler/UseReticle").ActiveSelf);
        Assert.Equal(UsePrompt.DimmedAlpha, host.Get("HUD/UsePrompt/Text").GetComponent<Label>()!.Color.A);

        // Only the reach changes. Player and view stay where they are, so the full prompt and the
        // reticle come from reach alone.
        player.ReachDistance = reach;
        host.Step();
        Assert.Equal(c.Prompt, prompt.Text);
        Assert.True(prompt.InReach);
        Assert.True(host.IsVisible("HUD/CrossHair_Handler/UseReticle"));
        Assert.True(host.IsVisible("HUD/UsePrompt/Text"));
        Assert.Equal(1f, host.Get("HUD/UsePrompt/Text").GetComponent<Label>()!.Color.A);
        // Reticle and plain cross-hair take turns: one is off whenever the other is on.
        Assert.False(play().CrossHair.ActiveSelf);

        // Looking away leaves the plain cross-hair.
        CafeAim.Face(host, target + new Vector3(0f, 30f, 0f), from, c.Distance);
        // The aim went 30 m up, so the ray has nothing usable to meet and the text is empty,
        // without even the dimmed form.
        Assert.Equal("", prompt.Text);
        Assert.False(host.Get("HUD/CrossHair_Handler/UseReticle").ActiveSelf);
        Assert.True(play().CrossHair.ActiveSelf);

        static GamePlay play() => CafeHost.Play;
    }

    [Fact]
    public void The_prompt_names_the_use_key_as_bound_now()
    {
        using var host = CafeHost.Started(2);
        var door = CafeHost.Play.NewShop_Door1;
        var from = door.Transform.Position - new Vector3(0f, 0f, 2f);
        // Rebound before the aim, so the prompt has to look the key up when it is made; it reads
        // "F" where the table above expects "E".
        KeyRemap.Set(Key.E, Key.F);
        CafeAim.Face(host, door.Transform.Position, from);
        Assert.Equal("F 开门", Prompt(host).Text);
    }

    [Fact]
    public void An_ad_or_panel_over_the_play_puts_the_prompt_away()
    {
        using var host = CafeHost.Started(2);
        var board = At(host, "Levels/Level3/SwitchBoard");
        CafeAim.Face(host, board, board - new Vector3(2f, 0f, 0f));
        // Makes sure a prompt is there to be put away before the pause panel opens.
        Assert.True(Prompt(host).InReach);
        host.Input.Tap(Key.Escape);
        host.Step(2);
        Assert.True(CafeHost.Play.PausePanel.ActiveSelf);
        Assert.Equal("", Prompt(host).Text);
        Assert.False(Prompt(host).InReach);
    }

    /// <summary>Looking down at a heap close up, the prompt stays off the middle of the view where the heap is, and off the pads and panels.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_prompt_stands_clear_of_what_is_aimed_at_and_of_the_pads(int width, int height)
    {
        using var host = CafeHost.Started(4);
        UiScreen.Resize(width, height);
        var heap = CafeHost.Play.Garbage_Level5[0].Transform.Position;
        CafeAim.Face(host, heap, heap - new Vector3(0f, 0f, 1f));
        Assert.True(Prompt(host).InReach);
        Assert.True(host.IsVisible("HUD/UsePrompt/Text"));

        var box = UiLayout.GetScreenRect(host.Get("HUD/UsePrompt"));
        // The middle half of the screen each way; at 1280 by 720 it runs from (320, 180) to (960,
        // 540).
        var middle = new UiRect(width * 0.25f, height * 0.25f, width * 0.5f, height * 0.5f);
        Assert.False(box.Overlaps(middle), $"the prompt {box} covers the middle of the view {middle}");
        Assert.True(box.Left >= 0f && box.Right <= width && box.Top >= 0f && box.Bottom <= height, $"the prompt {box} runs off the screen");
        // The places of these elements count whether or not they are showing at the moment,
        // because only their rectangles are read.
        foreach (var other in new[] { "HUD/TouchControlsPanel/UseButton", "HUD/TouchControlsPanel/AttackButtonLevel5", "HUD/HealthPanel", "HUD/KeyMessage" })
            Assert.False(box.Overlaps(UiLayout.GetScreenRect(host.Get(other))), $"the prompt {box} lies over {other}");
    }
}
