namespace NetCafe.Engine.Prefs;

/// <summary>The preferences file is not a usable database and should be moved aside.</summary>
internal sealed class DamagedPrefFileException : Exception
{
    public DamagedPrefFileException(string message, Exception? inner = null)
        : base(message, inner)
    {
    }
}
