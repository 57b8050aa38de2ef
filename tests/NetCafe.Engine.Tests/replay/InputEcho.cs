using System.Globalization;
using NetCafe.Engine.Core;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Prefs;
using NetCafe.Engine.Ui;

namespace NetCafe.Engine.Tests.Replay;

/// <summary>Writes down every frame what the game saw: delta, keys, axes, pointer, look, scroll, screen; draws a random number while Space is held.</summary>
public sealed class InputEcho : Component
{
    public List<string> Frames = new();
    public int DrawsPerFrame = 1;

    protected override void Update()
    {
        var keys = string.Join(",", Enumerable.Range(1, (int)Key.Count - 1).Where(k => Input.GetKey((Key)k)).Select(k => ((Key)k).ToString()));
        if (Input.GetKey(Key.Space))
            for (var i = 0; i < DrawsPerFrame; i++) GameRandom.Range(0, 100);
        Frames.Add(string.Create(CultureInfo.InvariantCulture,
            $"{GameClock.UnscaledDeltaTime:R} [{keys}] h={Input.GetAxis("Horizontal"):R} odd={Input.GetAxis("Some axis")} p={Input.PointerPosition} l={Input.LookDelta} s={Input.ScrollDelta} k={Input.PhysicalKeyDown} {UiScreen.Width}x{UiScreen.Height} r={GameRandom.Draws} between={PrefStore.GetInt("Between")}"));
        if (Input.GetKeyDown(Key.E)) PrefStore.SetInt("Taps", PrefStore.GetInt("Taps") + 1);
    }
}
