using System.Diagnostics;
using NetCafe.Engine.Kits.Analytics;

// Usage: NetCafe.AnalyticsProbe <queue path> <event id>. Prints "recorded" once the design event
// call has returned, then kills itself so nothing can flush or close the queue afterwards.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: NetCafe.AnalyticsProbe <queue path> <event id>");
    return 2;
}

AnalyticsSdk.Configure(new AnalyticsOptions { QueuePath = args[0] });
if (AnalyticsSdk.Queue is null)
{
    Console.Error.WriteLine("queue did not open");
    return 3;
}

AnalyticsSdk.Initialize();
AnalyticsSdk.DesignEvent(args[1]);
Console.Out.WriteLine("recorded");
Console.Out.Flush();
Process.GetCurrentProcess().Kill();
Thread.Sleep(Timeout.Infinite);
return 1;
