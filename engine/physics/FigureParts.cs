namespace NetCafe.Engine.Physics;

/// <summary>Names of a character figure's children that <see cref="Ragdoll.FromFigure"/> turns into jointed parts.</summary>
public static class FigureParts
{
    public const string Head = "Head";
    public const string Torso = "Torso";
    public const string ArmLeft = "ArmLeft";
    public const string ArmRight = "ArmRight";
    public const string LegLeft = "LegLeft";
    public const string LegRight = "LegRight";
}
