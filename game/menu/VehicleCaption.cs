using NetCafe.Engine.Core;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Menu;

/// <summary>Names the vehicle a picker shows: the name at the picker's current index, rewritten only when the index moves.</summary>
public sealed class VehicleCaption : Component
{
    public Label Caption = null!;
    public string[] Names = Array.Empty<string>();
    public Func<int> CurrentIndex = () => 0;

    private int shown = -1;

    protected override void Update()
    {
        var index = CurrentIndex();
        if (index == shown || (uint)index >= (uint)Names.Length) return;
        shown = index;
        Caption.Text = Names[index];
    }
}
