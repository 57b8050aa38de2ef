namespace NetCafe.Game.Levels;

/// <summary>What a level is about; a rule that belongs to one level names it by this, never by its index.</summary>
public enum LevelKind
{
    LeaveHome,
    RideToCafe,
    SwitchOnLights,
    SetOutChairs,
    MopFloor,
    OrderComputers,
    HelpCustomer,
    CatchRunaway,
    FightBullies,
    PutOutFire,
}
