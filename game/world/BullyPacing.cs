using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;

namespace NetCafe.Game.World;

/// <summary>
/// Paces one of a gang so a person can take them on: he waits outside for <see cref="EntryDelay"/>
/// seconds after the level starts before he comes in, walks to his spot in the hall if he has a
/// <see cref="BullyRally"/>, then goes for the player; every blow he takes puts his next one off by
/// <see cref="Flinch"/> seconds, so striking first pays. Struck while waiting, he comes at once.
/// </summary>
public sealed class BullyPacing : Component
{
    public float EntryDelay;
    public float Flinch = 0.8f;

    private ChaseTarget? chase;
    private StrikeAtReach? strike;
    private EnemyHealth? health;
    private BullyRally? rally;
    private float waited;

    /// <summary>True once he has set off.</summary>
    public bool Coming => waited >= EntryDelay;

    protected override void Awake()
    {
        chase = GetComponent<ChaseTarget>();
        strike = GetComponent<StrikeAtReach>();
        health = GetComponent<EnemyHealth>();
        rally = GetComponent<BullyRally>();
    }

    protected override void OnEnable()
    {
        waited = 0f;
        if (health is not null) health.Damaged += Flinched;
        Hold(!Coming);
    }

    protected override void OnDisable()
    {
        if (health is not null) health.Damaged -= Flinched;
    }

    protected override void Update()
    {
        if (!Coming)
        {
            waited += GameClock.DeltaTime;
            if (Coming) Hold(false);
            return;
        }
        if (health is { IsDead: true }) return;
        if (rally is not null && chase is not null && !chase.Enabled && rally.Done)
        {
            rally.Enabled = false;
            chase.Enabled = true;
        }
    }

    private void Hold(bool held)
    {
        var rallying = !held && rally is { Done: false };
        if (rally is not null) rally.Enabled = rallying;
        if (chase is not null) chase.Enabled = !held && !rallying;
        if (strike is not null) strike.Enabled = !held;
    }

    private void Flinched(EnemyHealth _, float amount)
    {
        rally?.Engage();
        // Struck while still waiting, he comes at once.
        if (!Coming)
        {
            waited = EntryDelay;
            Hold(false);
        }
        strike?.Hold(Flinch);
    }
}
