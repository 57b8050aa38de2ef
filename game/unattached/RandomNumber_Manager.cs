/*
 * Writes four fixed digits to the labels when the component starts. Nothing is drawn at random, so
 * calling Random_Number_Generator again writes the same text; a label left null is skipped.
 */
using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Unattached;

/// <summary>Writes the door code 1 7 0 5 onto its four labels.</summary>
public sealed class RandomNumber_Manager : Component
{
    public Label? RandomText1, RandomText2, RandomText3, RandomText4;

    protected override void Start() => Random_Number_Generator();

    public void Random_Number_Generator()
    {
        if (RandomText1 is not null) RandomText1.Text = "1";
        if (RandomText2 is not null) RandomText2.Text = "7";
        if (RandomText3 is not null) RandomText3.Text = "0";
        if (RandomText4 is not null) RandomText4.Text = "5";
    }
}
