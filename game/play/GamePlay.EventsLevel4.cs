namespace NetCafe.Game.Play;

/// <summary>Level 4: chairs put back in place.</summary>
public sealed partial class GamePlay
{
    /// <summary>A chair was put down at its place; the fourth completes the level.</summary>
    public void Stairs_Func()
    {
        Counter++;
        if (Counter == 4) LevelCompleteAction();
    }
}
