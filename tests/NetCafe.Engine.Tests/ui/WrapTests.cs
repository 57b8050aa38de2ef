/*
 * Checks how TextWrapper splits text into lines and how Label reuses that layout. The static Wrap
 * helper runs the wrapper at size 10 with fixed advances and returns the lines as strings, so the
 * expected breaks follow from plain arithmetic. The last test goes through a real Label in a
 * headless host instead, and UiTest's reset keeps the default metrics in force for both.
 */
using System.Numerics;
using NetCafe.Engine.Host;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Tests.Ui;

public class WrapTests : UiTest
{
    // With the default metrics at size 10, a Chinese character is 10 units wide and a Latin one 5.5.
    private static string[] Wrap(string text, float maxWidth)
    {
        var lines = new List<TextLine>();
        TextWrapper.Wrap(text, 10f, maxWidth, FixedAdvanceTextMeasurer.Instance, lines);
        // The small tolerance absorbs float rounding, so a line that exactly fills the width still
        // passes.
        foreach (var line in lines) Assert.True(line.Width <= maxWidth + 1e-3f, $"'{line.Slice(text)}' is {line.Width} wide, more than {maxWidth}");
        return lines.Select(l => l.Slice(text).ToString()).ToArray();
    }

    [Fact]
    public void A_long_Chinese_line_breaks_between_characters_and_keeps_every_one()
    {
        const string text = "隐私政策与用户协议欢迎来到扭力网咖请您务必审慎阅读充分理解各条款内容";

        var lines = Wrap(text, 75f);

        // 75 / 10 leaves room for seven whole characters, so the 34 characters give four lines of
        // seven and a last one of six, which is left out here.
        Assert.All(lines[..^1], line => Assert.Equal(7, line.Length));
        Assert.Equal(text, string.Concat(lines));
    }

    [Fact]
    public void Closing_punctuation_does_not_start_a_line()
    {
        // Five characters fill 50 exactly, but then the comma would open the second line, so 五
        // moves down with it and the first line keeps four.
        Assert.Equal(new[] { "一二三四", "五，六七八", "九十" }, Wrap("一二三四五，六七八九十", 50f));
    }

    [Fact]
    public void Latin_text_breaks_at_spaces_and_drops_them_at_the_break()
    {
        // "The quick brown" is 15 * 5.5 = 82.5 wide and " fox" would make it 104.5; "fox jumps
        // over the" just fits at 99.
        Assert.Equal(new[] { "The quick brown", "fox jumps over the", "lazy dog" }, Wrap("The quick brown fox jumps over the lazy dog", 100f));
    }

    [Fact]
    public void Line_breaks_are_kept_and_a_word_wider_than_the_line_is_split()
    {
        // "\r\n" counts as one break, so the "\n" after it gives the empty line. 27.5 / 5.5 allows
        // five letters in each piece of the long word.
        Assert.Equal(new[] { "a", "", "super", "calif", "ragil" }, Wrap("a\r\n\nsupercalifragil", 27.5f));
    }

    [Fact]
    public void Mixed_text_breaks_at_spaces_or_around_Chinese_characters()
    {
        // "Level 1" takes 38.5, and one more Chinese character would reach 48.5, past the 45
        // allowed.
        Assert.Equal(new[] { "Level 1", "完成了" }, Wrap("Level 1完成了", 45f));
    }

    [Fact]
    public void A_label_wraps_to_its_width_and_wraps_again_only_when_something_changed()
    {
        using var host = new GameHost();
        Label label = null!;
        RectTransform rect = null!;
        host.LoadFixture(scene =>
        {
            var canvas = UiBuilder.Canvas(scene);
            label = UiBuilder.Label(scene, canvas, "Notice", "一二三四五六七八九十", Vector2.Zero, new Vector2(50, 40), fontSize: 10f);
            rect = label.GetComponent<RectTransform>()!;
        });

        Assert.Equal(2, label.Lines.Count);
        Assert.Equal("六七八九十", label.GetLineText(1));
        var version = label.LayoutVersion;
        Assert.Same(label.GetLineText(1), label.GetLineText(1));
        Assert.Equal(version, label.LayoutVersion);

        rect.SizeDelta = new Vector2(30, 40);
        // Three characters fit in 30, so ten need four lines; at size 5 below, six fit and two
        // lines are enough.
        Assert.Equal(4, label.Lines.Count);
        label.FontSize = 5f;
        Assert.Equal(2, label.Lines.Count);
        label.Text = "一二";
        Assert.Single(label.Lines);
        label.Wrap = false;
        label.Text = "一二三四五六七八九十";
        Assert.Single(label.Lines);
        // Five properties were set but only four layouts made: turning Wrap off and setting the
        // text came before the next read of Lines, so they share one.
        Assert.Equal(version + 4, label.LayoutVersion);
        Assert.Equal(label.LineHeight, label.PreferredHeight);
    }
}
