namespace NetCafe.Game.Hud.Pointer;

/// <summary>Which wedge the marker pointer shows: none, the one over the target, or one at a side edge.</summary>
public enum WedgePlace { None, OverMarker, LeftEdge, RightEdge }
