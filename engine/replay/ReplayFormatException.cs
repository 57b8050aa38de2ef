namespace NetCafe.Engine.Replay;

/// <summary>A replay file that cannot be read: damaged, cut in its header, or of another format.</summary>
public sealed class ReplayFormatException(string message) : Exception(message);
