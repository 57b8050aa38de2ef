/*
 * Checks how a finished level reaches the preference store: a recording backend keeps each batch
 * it is handed, and the tests complete a level, step past the two-second delay and inspect what
 * was stored.
 */
using NetCafe.Engine.Prefs;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Tests.Play;

/// <summary>What a level's end leaves in the store: written as one, and counted without wrapping.</summary>
public sealed class OutcomeStorageTests
{
    [Fact]
    public void A_levels_end_stores_its_counter_coins_and_next_level_in_one_group()
    {
        var backend = new GroupRecorder();
        using var host = CafeHost.Started(2, () =>
        {
            PrefStore.SetInt(PrefKeys.UnlockLevelValue, 3);
            PrefStore.UseBackend(backend);
        });
        CafeHost.Play.LevelCompleteAction();
        host.StepSeconds(2.02f);

        // A kill can only fall between groups, so the stored keys are all before or all after.
        var group = Assert.Single(backend.Groups, g => g.Any(p => p.Key == PrefKeys.Coins));
        Assert.Superset(
            new HashSet<string> { PrefKeys.LevelNumber, PrefKeys.Coins, PrefKeys.SaveLevelValue, PrefKeys.UnlockLevelValue },
            group.Select(p => p.Key).ToHashSet());
        // Level index 2 was finished, so the level to resume is index 3, and the unlock value
        // seeded as 3 rises to 4.
        Assert.Equal((3, 4), (host.Pref(PrefKeys.SaveLevelValue), host.Pref(PrefKeys.UnlockLevelValue)));
    }

    [Fact]
    public void The_completion_counter_stays_at_its_largest_value()
    {
        // Starts at the top of the range, where a plain unchecked add of one would wrap to a
        // negative number.
        using var host = CafeHost.Started(0, () => PrefStore.SetInt(PrefKeys.LevelNumber, int.MaxValue));
        CafeHost.Play.LevelCompleteAction();
        host.StepSeconds(2.02f);

        Assert.Equal(int.MaxValue, host.Pref(PrefKeys.LevelNumber));
    }

    private sealed class GroupRecorder : IPrefBackend
    {
        public List<KeyValuePair<string, int>[]> Groups { get; } = new();

        public IReadOnlyCollection<KeyValuePair<string, int>> LoadAll() => [];

        /// <summary>
        /// Copies the pairs into an array, so a list the caller reuses later cannot change a
        /// recorded group.
        /// </summary>
        public void WriteAll(IReadOnlyList<KeyValuePair<string, int>> pairs) => Groups.Add(pairs.ToArray());

        public void Dispose()
        {
        }
    }
}
