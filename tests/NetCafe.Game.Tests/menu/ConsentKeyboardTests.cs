/*
 * Drives the consent form of scene 0 with key presses alone, from scrolling the policy to
 * agreeing, and expects the main menu scene to follow. Each press goes through Tap, which steps
 * the host twice so that the form has reacted before the next check reads it.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Ui;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Menu;

public class ConsentKeyboardTests
{
    private static void Tap(GameHost host, Key key)
    {
        host.Input.Tap(key);
        host.Step(2);
    }

    [Fact]
    public void On_the_consent_form_Page_Down_and_Down_scroll_the_policy_and_Enter_agrees()
    {
        using var host = GameStatics.CreateHost();
        host.LoadScene(0);
        host.Step(3);
        var scroll = host.Get("Canvas/AgreeForm/Panel/Scroll").GetComponent<ScrollRect>()!;
        Tap(host, Key.PageDown);
        // Later checks compare against this offset instead of fixed numbers: Down must go past it,
        // and three Page Ups must end before it.
        var afterPage = scroll.ScrollOffset;
        Assert.True(afterPage > 100f, $"Page Down scrolled {afterPage}");
        Tap(host, Key.Right);
        Tap(host, Key.Down);
        Assert.True(scroll.ScrollOffset > afterPage);
        Tap(host, Key.PageUp);
        Tap(host, Key.PageUp);
        Tap(host, Key.PageUp);
        Assert.True(scroll.ScrollOffset < afterPage);

        Tap(host, Key.Right);
        Tap(host, Key.Enter);
        Assert.True(host.StepUntil(() => SceneLoader.ActiveSceneName == SceneNames.MainMenu, 300));
    }
}
