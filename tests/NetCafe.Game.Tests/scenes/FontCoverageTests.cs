/*
 * Checks that the shipped font covers the characters players can read, by comparing texts with a
 * list of code points stored beside the tests. One theory case per registered scene loads it and
 * collects uncovered characters from its labels, and a separate test does the same for the privacy
 * policy text.
 */
using System.Globalization;
using System.Text;
using AddNew;
using NetCafe.Engine.Ui;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Scenes;

public class FontCoverageTests
{
    /// <summary>
    /// One bare hexadecimal code point per line, with blank lines skipped: "4E00" becomes 19968. A
    /// line with a prefix such as "U+" would make the parse throw and fail the whole class.
    /// </summary>
    private static readonly HashSet<int> Covered = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "fonts", "NotoSansSC-NetCafe.codepoints.txt"))
        .Where(l => l.Length > 0)
        .Select(l => int.Parse(l, NumberStyles.HexNumber, CultureInfo.InvariantCulture))
        .ToHashSet();

    /// <summary>
    /// Taken from the scene registry, so a newly registered scene gets its own case without a
    /// change here.
    /// </summary>
    public static TheoryData<string> SceneNames()
    {
        var data = new TheoryData<string>();
        foreach (var scene in GameScenes.Create().Scenes) data.Add(scene.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void Every_text_of_the_scene_is_in_the_shipped_font(string sceneName)
    {
        using var host = GameStatics.CreateHost();
        var scene = host.LoadScene(sceneName);
        // Texts set during the first two frames are checked as well; anything a label shows later
        // is not.
        host.Step(2);
        var missing = new SortedSet<string>();
        foreach (var obj in scene.AllObjects())
            foreach (var label in obj.GetComponents<Label>())
                CollectMissing(label.Text, missing);
        Assert.True(missing.Count == 0, $"Characters missing from the font in '{sceneName}': {string.Join(" ", missing)}. Add them to tools/fonts/extra-chars.txt and rebuild the font.");
    }

    [Fact]
    public void The_privacy_policy_is_in_the_shipped_font()
    {
        var missing = new SortedSet<string>();
        CollectMissing(ConstantData.AgreeString, missing);
        Assert.Empty(missing);
    }

    private static void CollectMissing(string text, SortedSet<string> missing)
    {
        // Goes by runes, not chars, so a character outside the basic plane is looked up as one
        // code point and not as two surrogate halves.
        foreach (var rune in text.EnumerateRunes())
        {
            // Line breaks and tabs are layout and need no glyph.
            if (rune.Value is '\n' or '\r' or '\t') continue;
            if (!Covered.Contains(rune.Value)) missing.Add($"{rune} (U+{rune.Value:X4})");
        }
    }
}
