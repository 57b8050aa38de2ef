using System.Numerics;
using NetCafe.Engine.Core;
using NetCafe.Engine.Kits.FirstPerson;
using NetCafe.Engine.Ui;
using NetCafe.Game.Play;

namespace NetCafe.Game.World;

/// <summary>
/// Shows a blow the player takes: the screen's edge flashes red and fades, and the view rolls a
/// little from side to side. The roll turns the view about its own forward axis, so the aim does
/// not move under the player's hand.
/// </summary>
public sealed class HurtFeedback : Component
{
    public const float FlashSeconds = 0.5f;
    public const float FlashPeak = 0.9f;
    public const float ShakeSeconds = 0.3f;
    public const float ShakeDegrees = 2.5f;

    /// <summary>Swings of the roll a second.</summary>
    private const float ShakeRate = 9f;

    private FirstPersonPlayer? player;
    private Transform? view;
    private Action<FirstPersonPlayer, float>? damaged;
    private float flashLeft;
    private float shakeLeft;
    private Quaternion rolled = Quaternion.Identity;
    private Quaternion written = Quaternion.Identity;

    protected override void Awake()
    {
        player = GetComponent<FirstPersonPlayer>();
        view = Transform.Find(PlayerParts.Camera);
        damaged = Hurt;
        if (player is not null) player.Damaged += damaged;
    }

    protected override void OnDestroy()
    {
        if (player is not null) player.Damaged -= damaged;
    }

    protected override void OnDisable()
    {
        flashLeft = 0f;
        shakeLeft = 0f;
        ShowFlash(0f);
        Roll(0f);
    }

    private void Hurt(FirstPersonPlayer who, float amount)
    {
        flashLeft = FlashSeconds;
        shakeLeft = ShakeSeconds;
        ShowFlash(FlashPeak);
    }

    protected override void LateUpdate()
    {
        // The flash fades in real time, so a blow that ends the level does not stay red under its panel.
        if (flashLeft > 0f)
        {
            flashLeft = MathF.Max(0f, flashLeft - GameClock.UnscaledDeltaTime);
            var share = flashLeft / FlashSeconds;
            ShowFlash(FlashPeak * share * share);
        }
        var dt = GameClock.DeltaTime;
        if (dt <= 0f || (shakeLeft <= 0f && rolled == Quaternion.Identity)) return;
        shakeLeft = MathF.Max(0f, shakeLeft - dt);
        var fade = shakeLeft / ShakeSeconds;
        Roll(ShakeDegrees * fade * MathF.Sin((ShakeSeconds - shakeLeft) * ShakeRate * 2f * MathF.PI));
    }

    private static void ShowFlash(float alpha)
    {
        if (GamePlay.Instance?.HurtFlash is { } flash && !flash.IsDestroyed) flash.Alpha = alpha;
    }

    /// <summary>Rolls the view by <paramref name="degrees"/> on top of where the look put it this frame.</summary>
    private void Roll(float degrees)
    {
        if (view is null) return;
        var current = view.LocalRotation;
        // Unchanged since our last write: the look did not turn it this frame, so take our roll off first.
        var look = current == written ? current * Quaternion.Inverse(rolled) : current;
        rolled = degrees == 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f);
        written = look * rolled;
        view.LocalRotation = written;
    }
}
