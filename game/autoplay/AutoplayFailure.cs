namespace NetCafe.Game.Autoplay;

/// <summary>Yielded by a script that cannot go on: the driver stops and reports why.</summary>
public sealed record AutoplayFailure(string Why);
