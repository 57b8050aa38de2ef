using System.Collections;
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Unattached;

/// <summary>Types a text into the label on its object, a character at a time on real time, each time the object is shown.</summary>
public sealed class TextAnimated : Component
{
    public const string DefaultStory = "Link the container trailer and supply it.";

    public List<string> story = Enumerable.Repeat(DefaultStory, 19).ToList();

    private int Count;
    private float waitTime1 = 0.2f;
    private float waitTime2 = 0.09f;
    private float waitTime3 = 0.5f;
    private int i;

    /// <summary>Characters typed since the object first started.</summary>
    public int TypedCount => Count;

    protected override void OnEnable()
    {
        i = 0;
        StartRoutine(AutoTypeLion1());
    }

    protected override void Start()
    {
        Count = 0;
    }

    public IEnumerator AutoTypeLion1()
    {
        yield return Wait.Realtime(waitTime1);
        var label = GetComponent<Label>()!;
        label.Text = "";
        var text = story[i];
        for (var c = 0; c < text.Length; c++)
        {
            Count++;
            label.Text += text[c];
            yield return Wait.Realtime(waitTime2);
        }
    }

    public IEnumerator AutoTypeLion2()
    {
        yield return Wait.Realtime(waitTime3);
    }
}
