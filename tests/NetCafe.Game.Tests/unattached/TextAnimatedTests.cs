/*
 * Steps a typewriter label in frames of 10 ms and reads its text at chosen moments. The first
 * character is due 0.2 s after the object is shown and each later one 0.09 s after the one before,
 * in time that ignores GameClock.TimeScale. Showing the object again restarts the typing.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Ui;
using NetCafe.Game.Hud;
using NetCafe.Game.Shell;
using NetCafe.Game.Unattached;

namespace NetCafe.Game.Tests.Unattached;

public class TextAnimatedTests
{
    /// <summary>
    /// The caller must dispose the host itself, as the tuple can't be put in a using.
    /// </summary>
    private static (GameHost Host, SceneObject Line, Label Label) Typewriter(string text)
    {
        var host = GameStatics.CreateHost(frameSeconds: 0.01f);
        SceneObject line = null!;
        host.LoadFixture(scene =>
        {
            line = scene.CreateObject("Line");
            line.AddComponent<Label>().Text = "scene text";
            line.AddComponent<TextAnimated>().story[0] = text;
        });
        return (host, line, line.GetComponent<Label>()!);
    }

    [Fact]
    public void Types_one_character_every_ninety_milliseconds_of_real_time_after_a_fifth_of_a_second_also_while_frozen()
    {
        var (host, _, label) = Typewriter("网咖OK");
        using var _host = host;
        GameClock.TimeScale = 0f;
        // The four characters are due at 0.20, 0.29, 0.38 and 0.47 s; the reads fall at 0.19,
        // 0.21, 0.30, 0.50 and 1.50 s.
        host.StepSeconds(0.19f);
        Assert.Equal("scene text", label.Text);
        host.StepSeconds(0.02f);
        Assert.Equal("网", label.Text);
        host.StepSeconds(0.09f);
        Assert.Equal("网咖", label.Text);
        host.StepSeconds(0.2f);
        Assert.Equal("网咖OK", label.Text);
        host.StepSeconds(1f);
        Assert.Equal("网咖OK", label.Text);
    }

    [Fact]
    public void Showing_the_object_again_types_from_an_empty_label()
    {
        var (host, line, label) = Typewriter("abc");
        using var _host = host;
        host.StepSeconds(0.3f);
        line.SetActive(false);
        line.SetActive(true);
        // Two characters stood at 0.3 s, so a run that carried on from there would show more than
        // the one due now.
        host.StepSeconds(0.21f);
        Assert.Equal("a", label.Text);
    }

    [Fact]
    public void An_empty_story_leaves_the_label_empty()
    {
        var (host, _, label) = Typewriter("");
        using var _host = host;
        host.StepSeconds(1f);
        Assert.Equal("", label.Text);
    }
}
