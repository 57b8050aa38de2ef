using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;

namespace NetCafe.Game.World;

/// <summary>
/// A runner who is struck stumbles: for <see cref="Seconds"/> after each blow he runs at
/// <see cref="SpeedFactor"/> of his pace, so a player who lands one blow can stay with him for the next.
/// Each blow thuds and is counted, so a player sees how many more it takes.
/// </summary>
public sealed class RunawayStagger : Component
{
    public float Seconds = 0.8f;
    public float SpeedFactor = 0.35f;

    private PathFollower? flee;
    private EnemyHealth? health;
    private Action<EnemyHealth, float>? damaged;
    private float pace;
    private float left;

    /// <summary>The thud of a landed blow, played from him.</summary>
    public AudioSource? Thud;

    /// <summary>How many blows have landed on him this level, for the HUD's count.</summary>
    public int Blows { get; private set; }

    /// <summary>True once he is down.</summary>
    public bool Down => health is { IsDead: true };

    /// <summary>True while he is still stumbling from the last blow.</summary>
    public bool Stumbling => left > 0f;

    protected override void Awake()
    {
        flee = GetComponent<PathFollower>();
        health = GetComponent<EnemyHealth>();
        damaged = (_, _) => Struck();
    }

    protected override void OnEnable()
    {
        if (health is not null) health.Damaged += damaged;
    }

    protected override void OnDisable()
    {
        if (health is not null) health.Damaged -= damaged;
        Recover();
    }

    protected override void Update()
    {
        if (left <= 0f) return;
        left -= GameClock.DeltaTime;
        if (left <= 0f) Recover();
    }

    private void Struck()
    {
        Blows++;
        WorldSound.Play(Thud);
        Stumble();
    }

    private void Stumble()
    {
        if (flee is null) return;
        if (left <= 0f) pace = flee.Speed;
        left = Seconds;
        flee.Speed = pace * SpeedFactor;
    }

    private void Recover()
    {
        if (flee is not null && pace > 0f) flee.Speed = pace;
        left = 0f;
    }
}
