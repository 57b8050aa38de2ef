using NetCafe.Engine.Host;
using NetCafe.Engine.Replay;

namespace NetCafe.Game.Monkey;

/// <summary>One launch of the game under a monkey: its host and, when recorded, its recorder.</summary>
public sealed record MonkeySession(GameHost Host, ReplayRecorder? Recorder = null) : IDisposable
{
    /// <summary>Completes the recording and shuts the launch down.</summary>
    public void Dispose()
    {
        Recorder?.Finish();
        Recorder?.Dispose();
        Host.Dispose();
    }
}
