using System.Collections;
using NetCafe.Engine.Core;

namespace NetCafe.Game.Hud;

/// <summary>
/// Answers the street's tutorial trigger: shows how the hazards work in the hint line for a few
/// seconds. Sits on the controller's object, where the trigger sends its message.
/// </summary>
public sealed class TutorialHints : Component
{
    public const string MinesHint = "小心路上的锥桶和油污：撞上会失去一条命，并回到上一个检查点";
    public const string SpikesHint = "小心地上的尖刺：碰到会失去一条命";

    /// <summary>Long enough to read the line once; it sits over the rider's view.</summary>
    public float ShowSeconds = 3f;

    public void Tutorial_Handler_Mines() => Show(MinesHint);

    public void Tutorial_Handler_Spikes() => Show(SpikesHint);

    private void Show(string text)
    {
        if (Text_Handler.Instance is not { IsDestroyed: false } handler) return;
        handler.HintDescription.Text = text;
        StopAllRoutines();
        StartRoutine(Clear(handler, text));
    }

    private IEnumerator Clear(Text_Handler handler, string text)
    {
        yield return Wait.Realtime(ShowSeconds);
        if (handler.HintDescription.Text == text) handler.HintDescription.Text = "";
    }
}
