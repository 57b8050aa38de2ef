/*
 * Gives a test its own temporary folder for recordings and deletes it with its contents on
 * disposal, letting an IOException during the delete pass so that it cannot fail the test.
 */
namespace NetCafe.Game.Tests.Replay;

/// <summary>A fresh folder for one test's recordings, deleted afterwards.</summary>
public sealed class ReplayFolderForTest : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("netcafe-replay-").FullName;

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
