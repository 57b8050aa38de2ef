using System.Text;

namespace NetCafe.Engine.Replay;

/// <summary>
/// Names the build that made a recording: a digest of the module ids of the game's own loaded
/// assemblies, which change whenever their code does (the builds are deterministic). The digest
/// only tells builds apart, so a plain 64-bit FNV-1a does, without loading the cryptography
/// libraries (several megabytes resident) into every run.
/// </summary>
public static class ReplayBuild
{
    private static readonly Lazy<string> LazyId = new(Compute);

    public static string Id => LazyId.Value;

    private static string Compute()
    {
        var modules = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a.GetName().Name is { } n && n.StartsWith("NetCafe.", StringComparison.Ordinal) && !n.Contains("Tests", StringComparison.Ordinal) && !n.Contains("Bench", StringComparison.Ordinal))
            .Select(a => a.GetName().Name + ":" + a.ManifestModule.ModuleVersionId)
            .Order(StringComparer.Ordinal);
        return Fnv1a64(Encoding.UTF8.GetBytes(string.Join(";", modules))).ToString("x16", System.Globalization.CultureInfo.InvariantCulture);
    }

    internal static ulong Fnv1a64(ReadOnlySpan<byte> data)
    {
        var hash = 14695981039346656037UL;
        foreach (var b in data)
        {
            hash ^= b;
            hash *= 1099511628211UL;
        }
        return hash;
    }
}
