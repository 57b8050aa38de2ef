/*
 * Turns a stream of random numbers into input, one frame at a time. BeforeFrame runs once before
 * each step: it first clears the last frame's look, wheel and click, then rolls for new ones,
 * while the frame counters carry holds and walking over from call to call. The draws come in a
 * fixed order from the generator passed in, so adding, removing or reordering one changes what a
 * given seed plays.
 */
using System.Numerics;
using NetCafe.Engine.Inputs;
using NetCafe.Engine.Kits.Touch;
using NetCafe.Engine.Ui;

namespace NetCafe.Game.Monkey;

/// <summary>
/// Random input through the same test source a scripted player uses, so a recording of it replays:
/// key taps and holds, pointer moves and clicks, clicks on buttons that can be pressed, Escape,
/// the wheel, looking about, and holding Use and Fire for a while.
/// </summary>
internal sealed class MonkeyHands(TestInputSource input, Random random)
{
    private static readonly Key[] TapKeys =
    [
        Key.W, Key.A, Key.S, Key.D, Key.Space, Key.E, Key.C, Key.LeftShift, Key.Enter, Key.Tab,
        Key.Up, Key.Down, Key.Left, Key.Right, Key.MouseLeft, Key.MouseRight, Key.PageUp, Key.PageDown, Key.Q, Key.Alpha1,
    ];

    private readonly List<Button> buttons = new();
    private int useFrames;
    private int fireFrames;
    private int moveFrames;
    private bool clickDown;

    /// <summary>Sets the input of the coming frame.</summary>
    public void BeforeFrame(Engine.Core.Scene? scene)
    {
        input.LookDelta = Vector2.Zero;
        input.ScrollDelta = 0f;
        input.SetAxis(TouchInput.ScrollAxis, 0f);
        // A click is held for one step and released before the next; no new click is rolled on the
        // releasing frame.
        if (clickDown)
        {
            input.Release(Key.MouseLeft);
            clickDown = false;
        }
        else if (random.NextDouble() < 0.03) ClickSomething(scene);

        useFrames = Hold(useFrames, TouchInput.UseAxis, Key.E, 0.01, 20, 200);
        fireFrames = Hold(fireFrames, TouchInput.FireAxis, Key.None, 0.01, 20, 200);
        // The frame that ends a walk can't start another, because the second branch is skipped
        // when the count reaches 0 here.
        if (moveFrames > 0 && --moveFrames == 0)
        {
            input.SetAxis(TouchInput.HorizontalAxis, 0f);
            input.SetAxis(TouchInput.VerticalAxis, 0f);
        }
        else if (moveFrames == 0 && random.NextDouble() < 0.02)
        {
            moveFrames = random.Next(10, 180);
            input.SetAxis(TouchInput.HorizontalAxis, random.Next(-1, 2));
            input.SetAxis(TouchInput.VerticalAxis, random.Next(-1, 2));
        }
        if (random.NextDouble() < 0.3) input.LookDelta = new Vector2(random.Next(-25, 26), random.Next(-15, 16));
        if (random.NextDouble() < 0.05) input.PointerPosition = new Vector2(random.Next(0, UiScreen.Width), random.Next(0, UiScreen.Height));
        if (random.NextDouble() < 0.01)
        {
            // Draws 0 or 1 and maps it to -1 or 1, so the wheel never gets a zero step.
            var steps = random.Next(0, 2) * 2 - 1;
            input.ScrollDelta = steps;
            input.SetAxis(TouchInput.ScrollAxis, steps);
        }
        if (random.NextDouble() < 0.004) Tap(Key.Escape);
        if (random.NextDouble() < 0.02) Tap(TapKeys[random.Next(TapKeys.Length)]);
    }

    private void ClickSomething(Engine.Core.Scene? scene)
    {
        MonkeyButtons.Collect(scene, buttons);
        // Mostly a button that can be pressed; sometimes anywhere at all.
        input.PointerPosition = buttons.Count > 0 && random.NextDouble() < 0.85
            ? UiLayout.GetScreenRect(buttons[random.Next(buttons.Count)].GameObject).Center
            : new Vector2(random.Next(0, UiScreen.Width), random.Next(0, UiScreen.Height));
        input.Hold(Key.MouseLeft);
        clickDown = true;
    }

    /// <summary>
    /// Returns the frames left, which the caller stores back in its counter. With 20 drawn, the
    /// next 19 calls count down to 1 and the 20th zeroes the axis, releases the key and returns 0.
    /// Key.None means that only the axis is driven.
    /// </summary>
    private int Hold(int frames, string axis, Key key, double chance, int min, int max)
    {
        if (frames > 0)
        {
            if (--frames > 0) return frames;
            input.SetAxis(axis, 0f);
            if (key != Key.None) input.Release(key);
            return 0;
        }
        if (random.NextDouble() >= chance) return 0;
        input.SetAxis(axis, 1f);
        if (key != Key.None) input.Hold(key);
        return random.Next(min, max);
    }

    private void Tap(Key key)
    {
        input.Tap(key);
        input.PhysicalKeyDown = key;
    }
}
