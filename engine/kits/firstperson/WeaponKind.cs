namespace NetCafe.Engine.Kits.FirstPerson;

/// <summary>How a weapon acts when the attack is held.</summary>
public enum WeaponKind
{
    /// <summary>Nothing in hand (empty hands, a carried chair): no attack.</summary>
    None,

    /// <summary>A swing (bat, mop) that hits once inside its hit window.</summary>
    Melee,

    /// <summary>A spray (the fire extinguisher) that hits every physics step while held.</summary>
    Spray,
}
