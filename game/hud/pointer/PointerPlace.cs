namespace NetCafe.Game.Hud.Pointer;

/// <summary>Where a screen pointer shows: not at all, over its target on the screen, or at the edge the way to turn.</summary>
public enum PointerPlace { None, OverTarget, Edge }
