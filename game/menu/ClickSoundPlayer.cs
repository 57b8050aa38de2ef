using NetCafe.Engine.Audio;
using NetCafe.Engine.Core;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Ui;
using NetCafe.Game.Shell;

namespace NetCafe.Game.Menu;

/// <summary>
/// Plays the tap sound for every button of its scene pressed by the pointer or the keys, unless
/// the button plays its own (<see cref="OwnClickSound"/>). The "Sound" switch rules it as every
/// effect, and it plays at the effects volume.
/// </summary>
public sealed class ClickSoundPlayer : Component
{
    public AudioSource Source = null!;

    private Action<Button>? onClicked;

    /// <summary>How many taps it played.</summary>
    public int Played { get; private set; }

    protected override void OnEnable()
    {
        onClicked ??= Clicked;
        Button.AnyClicked += onClicked;
    }

    protected override void OnDisable()
    {
        if (onClicked is not null) Button.AnyClicked -= onClicked;
    }

    private void Clicked(Button button)
    {
        if (button.GameObject.Scene != GameObject.Scene || button.GetComponent<OwnClickSound>() is not null) return;
        if (PrefStore.GetInt(PrefKeys.Sound) != 0) return;
        Source.PlayOneShot(Source.Clip);
        Played++;
    }
}
