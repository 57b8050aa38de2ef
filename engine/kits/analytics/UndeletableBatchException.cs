namespace NetCafe.Engine.Kits.Analytics;

/// <summary>The collector accepted a batch the queue then could not remove (a read-only or locked file).</summary>
internal sealed class UndeletableBatchException(string message) : Exception(message);
