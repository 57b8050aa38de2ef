/*
 * Checks that SoundLibrary makes clips lazily: Add only stores the recipe, the first Get runs it,
 * and later calls return the same instance. A name added twice or never added makes the call
 * throw.
 */
using NetCafe.Engine.Audio;

namespace NetCafe.Engine.Tests.Audio;

public class SoundLibraryTests
{
    [Fact]
    public void A_recipe_runs_once_on_first_use_and_a_name_is_registered_once()
    {
        var library = new SoundLibrary();
        var made = 0;
        library.Add("beep", () =>
        {
            made++;
            return new AudioClip("beep", new float[64]);
        });
        Assert.Equal(0, made);

        Assert.Same(library.Get("beep"), library.Get("beep"));
        Assert.Equal(1, made);
        Assert.Equal(new[] { "beep" }, library.Names);
        Assert.Throws<ArgumentException>(() => library.Add("beep", () => new AudioClip("beep", new float[64])));
        Assert.Throws<KeyNotFoundException>(() => library.Get("boop"));
    }
}
