using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Tests.Ui;

/// <summary>Puts the window size and font metrics back to their defaults around every test.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest() => ResetUi();

    public void Dispose()
    {
        ResetUi();
        GC.SuppressFinalize(this);
    }

    private static void ResetUi()
    {
        UiScreen.Reset();
        TextMeasurement.Reset();
    }
}
