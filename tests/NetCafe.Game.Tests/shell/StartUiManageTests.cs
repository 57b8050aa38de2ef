/*
 * Drives scene 0 from launch through the consent form and the splash wait to the main menu. Launch
 * gives a test its host with the scene loaded and one frame run; the test then clicks buttons by
 * path, steps time and reads visibility, texts and the active scene index. Only agreeing leads on
 * to scene 1, after three seconds of scaled game time.
 */
using AddNew;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Prefs;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Shell;

public class StartUiManageTests
{
    private const string Agree = "Canvas/AgreeForm/Panel/AgreeButton";
    private const string Refuse = "Canvas/AgreeForm/Panel/RefuseButton";

    /// <summary>
    /// The caller owns the host and disposes it. The one step gives the scene a frame before
    /// anything is read.
    /// </summary>
    private static GameHost Launch()
    {
        var host = GameStatics.CreateHost();
        host.LoadScene(0);
        host.Step();
        return host;
    }

    [Fact]
    public void Launch_shows_the_consent_form_with_the_policy_and_hides_the_splash()
    {
        using var host = Launch();
        Assert.Equal(SceneNames.Consent, SceneLoader.ActiveSceneName);
        Assert.True(host.IsVisible("Canvas/AgreeForm"));
        Assert.False(host.IsVisible("Canvas/SplashForm"));
        Assert.Equal(ConstantData.AgreeString, host.TextOf("Canvas/AgreeForm/Panel/Scroll/Viewport/Content/AgreeContent"));
    }

    [Fact]
    public void Agree_shows_the_splash_for_three_scaled_seconds_then_loads_the_main_menu()
    {
        using var host = Launch();
        Assert.True(host.Click(Agree));
        Assert.False(host.IsVisible("Canvas/AgreeForm"));

        var clickedAt = GameClock.Time;
        // The splash is checked before every step, so a single frame without it during the wait
        // fails the test.
        while (SceneLoader.ActiveSceneBuildIndex == 0)
        {
            Assert.True(host.IsVisible("Canvas/SplashForm"));
            host.Step();
        }
        Assert.Equal(1, SceneLoader.ActiveSceneBuildIndex);
        Assert.Equal(SceneNames.MainMenu, SceneLoader.ActiveSceneName);
        // The lower bound forgives float rounding and the upper one lets the load come up to two
        // frames late, so 2.999 to about 3.033 seconds passes.
        Assert.InRange(GameClock.Time - clickedAt, 3f - 1e-3f, 3f + 2f / 60f);
    }

    [Fact]
    public void The_wait_is_counted_in_scaled_time()
    {
        using var host = Launch();
        host.Click(Agree);
        GameClock.TimeScale = 0.5f;
        // At half speed 5.5 seconds count as 2.75, short of three; the further second below brings
        // 3.25.
        host.StepSeconds(5.5f);
        Assert.Equal(0, SceneLoader.ActiveSceneBuildIndex);
        host.StepSeconds(1f);
        Assert.Equal(1, SceneLoader.ActiveSceneBuildIndex);
    }

    [Fact]
    public void Refusing_any_number_of_times_changes_nothing()
    {
        using var host = Launch();
        for (var i = 0; i < 5; i++) Assert.True(host.Click(Refuse));
        // Ten seconds is well past the three-second wait, so a splash started by a refusal would
        // have shown up as a scene change.
        host.StepSeconds(10f);
        Assert.Equal(0, SceneLoader.ActiveSceneBuildIndex);
        Assert.True(host.IsVisible("Canvas/AgreeForm"));
        Assert.False(host.IsVisible("Canvas/SplashForm"));
        Assert.Equal(0, PrefStore.GetInt(PrefKeys.PrivacyPolicy));
    }

    [Fact]
    public void Every_launch_shows_the_form_even_after_consent_was_given_before()
    {
        using var host = GameStatics.CreateHost();
        // Both flags are stored before the scene loads, so its start code runs with consent
        // already on record.
        PrefStore.SetInt(PrefKeys.PrivacyPolicy, 1);
        PrefStore.SetInt(PrefKeys.ConsentSet, 1);
        host.LoadScene(0);
        host.Step();
        Assert.True(host.IsVisible("Canvas/AgreeForm"));
        Assert.False(host.IsVisible("Canvas/SplashForm"));
    }

    [Fact]
    public void The_splash_loading_bar_fills_over_the_wait()
    {
        using var host = Launch();
        host.Click(Agree);
        host.StepSeconds(1.5f);
        var bar = host.Get("Canvas/SplashForm/LoadingBar/Fill").GetComponent<NetCafe.Engine.Ui.Image>()!;
        // Half of the three seconds has passed, so the fill should be near 0.5; a tenth either way
        // is tolerated.
        Assert.InRange(bar.FillAmount, 0.4f, 0.6f);
    }

    [Fact]
    public void The_policy_has_fourteen_lines_with_the_second_empty()
    {
        var lines = ConstantData.AgreeString.Split('\n');
        // Fourteen lines need thirteen newline characters. Windows line ends in the text would
        // leave a carriage return in lines[1] and fail the check for an empty line.
        Assert.Equal(14, lines.Length);
        Assert.Equal("", lines[1]);
        Assert.InRange(ConstantData.AgreeString.Length, 3000, 4000);
    }
}
