using System.Diagnostics;
using System.Globalization;
using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;

// Usage: NetCafe.PrefProbe <path> <key> <value>. Prints "written" once SetInt has returned, then
// kills itself so nothing (Close, finalizers, exit handlers) can flush anything afterwards.
if (args.Length != 3 || !int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value))
{
    Console.Error.WriteLine("usage: NetCafe.PrefProbe <path> <key> <value>");
    return 2;
}

PrefStore.OpenFile(args[0]);
if (Log.Lines.Any(line => line.Level >= LogLevel.Warning))
{
    foreach (LogLine line in Log.Lines)
        Console.Error.WriteLine(line.Text);
    return 3;
}

PrefStore.SetInt(args[1], value);
Console.Out.WriteLine("written");
Console.Out.Flush();
Process.GetCurrentProcess().Kill();
Thread.Sleep(Timeout.Infinite);
return 1;
