using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.Analytics;
using NetCafe.TestSupport;

namespace NetCafe.Engine.Tests.Analytics;

/// <summary>A fresh analytics kit and log around each test, with a queue file in a folder of its own.</summary>
public abstract class AnalyticsQueueFileTest : IDisposable
{

    protected AnalyticsQueueFileTest()
    {
        Folder = new TempFolder();
        AnalyticsSdk.Reset();
        Log.Reset();
        QueueFile = Folder.File(AnalyticsOptions.DefaultQueueFileName);
    }

    protected TempFolder Folder { get; }

    protected string QueueFile { get; }

    public void Dispose()
    {
        AnalyticsSdk.Reset();
        Log.Reset();
        Folder.Dispose();
        GC.SuppressFinalize(this);
    }
}
