using System.Security.Cryptography;
using System.Text;

namespace NetCafe.Engine.Replay;

/// <summary>
/// Names the build that made a recording: a digest of the module ids of the game's own loaded
/// assemblies, which change whenever their code does (the builds are deterministic).
/// </summary>
public static class ReplayBuild
{
    private static readonly Lazy<string> id = new(Compute);

    public static string Id => id.Value;

    private static string Compute()
    {
        var modules = AppDomain.CurrentDomain.GetAssemblies()
            .Where(a => a.GetName().Name is { } n && n.StartsWith("NetCafe.", StringComparison.Ordinal) && !n.Contains("Tests", StringComparison.Ordinal) && !n.Contains("Bench", StringComparison.Ordinal))
            .Select(a => a.GetName().Name + ":" + a.ManifestModule.ModuleVersionId)
            .Order(StringComparer.Ordinal);
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(string.Join(";", modules)));
        return Convert.ToHexString(digest, 0, 8).ToLowerInvariant();
    }
}
