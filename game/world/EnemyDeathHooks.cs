using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>What an enemy's death means for the level: the runaway of level 8, or one of the three bullies of level 9.</summary>
public sealed class EnemyDeathHooks : Component
{
    public const int BulliesInLevel9 = 3;

    /// <summary>Level-9 enemies killed; put back to 0 when a level starts.</summary>
    public static int DeadCounter_Level9;

    [StaticReset]
    internal static void ResetStatics() => DeadCounter_Level9 = 0;

    /// <summary>The operation the enemy's death event calls: <see cref="Dead_Level9"/> or <see cref="Die_Complete"/>.</summary>
    public string DeathEvent = nameof(Dead_Level9);

    private EnemyHealth? health;
    private Action<EnemyHealth>? died;

    protected override void Awake()
    {
        health = GetComponent<EnemyHealth>();
        if (health is null) return;
        died = _ =>
        {
            if (DeathEvent == nameof(Die_Complete)) Die_Complete();
            else Dead_Level9();
        };
        health.Died += died;
    }

    protected override void OnDestroy()
    {
        if (health is not null) health.Died -= died;
    }

    public void Dead_Level9()
    {
        DeadCounter_Level9++;
        if (DeadCounter_Level9 != BulliesInLevel9) return;
        var play = GamePlay.Instance!;
        play.LevelCompleteAction();
        play.Arrow1_Level9?.SetActive(false);
        play.Arrow2_Level9?.SetActive(false);
        play.Arrow3_Level9?.SetActive(false);
    }

    public void Die_Complete()
    {
        var play = GamePlay.Instance!;
        play.Arrow_Level8?.SetActive(false);
        play.LevelCompleteAction();
    }
}
