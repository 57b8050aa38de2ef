/*
 * Puts a message on the label at once and leaves the blanking to one timed routine. Show starts
 * that routine only while isOneTime is true, and the routine sets the flag again after clearing.
 */
using System.Collections;
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Hud;

/// <summary>Short key messages on one line, cleared one real second after the first of a burst.</summary>
public sealed class Text_Handler : Component
{
    public static Text_Handler? Instance;

    [StaticReset]
    internal static void ResetStatics() => Instance = null;

    public Label HintDescription = null!;
    public List<string> Texts = new();

    /// <summary>When not 0, messages stay until another replaces them.</summary>
    public int Routine_Number;

    private bool isOneTime = true;

    protected override void Start()
    {
        if (Instance is null || Instance.IsDestroyed) Instance = this;
    }

    public void Find_The_MainDoor_Key() => Show("The Door Is Locked Find The Main Door Key To Escape");

    public void Pick_Up_Key() => Show("PickUp The Key");

    public void Find_The_Key()
    {
    }

    public void Empty_Text_Manager() => HintDescription.Text = "";

    public IEnumerator TextRemover()
    {
        if (Routine_Number != 0) yield break;
        // Waits in real time, so the line clears even while the time scale is 0.
        yield return Wait.Realtime(1f);
        Empty_Text_Manager();
        isOneTime = true;
    }

    private void Show(string message)
    {
        HintDescription.Text = message;
        // A message 0.6 seconds after the first starts no second wait, so it is blanked about 0.4
        // seconds later.
        if (!isOneTime) return;
        StartRoutine(TextRemover());
        isOneTime = false;
    }
}
