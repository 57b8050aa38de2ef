/*
 * Registers itself in Instance unless a live one is already there, then plays the fade clip;
 * without an Animation component on the object, Task_Bar_Func does nothing.
 */
using NetCafe.Engine.Core;

namespace NetCafe.Game.Hud;

/// <summary>Plays the task bar's fade-in when the level starts.</summary>
public sealed class Task_Bar_Handler : Component
{
    public const string FadeClip = "Task_Bar_Fade";

    public static Task_Bar_Handler? Instance;

    [StaticReset]
    internal static void ResetStatics() => Instance = null;

    protected override void Start()
    {
        if (Instance is null || Instance.IsDestroyed) Instance = this;
        Task_Bar_Func();
    }

    public void Task_Bar_Func() => GetComponent<Engine.Animation.Animation>()?.Play(FadeClip);
}
