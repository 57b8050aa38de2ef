/*
 * Turns nested clip requests into the one scissor rectangle raylib keeps: each push cuts the new
 * rectangle down to the one it sits in, and each pop sets the enclosing one again, or ends
 * scissoring when none is left.
 */
using NetCafe.Engine.Ui;
using Raylib_cs;

namespace NetCafe.Platform.Ui;

/// <summary>Nested clipping rectangles (scroll views inside scroll views) on the native scissor, which does not nest.</summary>
internal sealed class ClipStack
{
    private readonly List<UiRect> stack = new();

    public int Depth => stack.Count;

    public void Push(UiRect rect)
    {
        if (stack.Count > 0) rect = Intersect(stack[^1], rect);
        stack.Add(rect);
        Apply(rect);
    }

    public void Pop()
    {
        // Needs an earlier Push: on an empty stack the index is -1 and RemoveAt throws.
        stack.RemoveAt(stack.Count - 1);
        if (stack.Count > 0) Apply(stack[^1]);
        else Raylib.EndScissorMode();
    }

    public void Reset()
    {
        if (stack.Count > 0) Raylib.EndScissorMode();
        stack.Clear();
    }

    private static void Apply(UiRect rect)
    {
        var x = (int)MathF.Floor(rect.X);
        var y = (int)MathF.Floor(rect.Y);
        // Edges round outwards to keep partly covered pixels: X 10.4 with Right 20.2 gives x 10
        // and width 11.
        var w = Math.Max(0, (int)MathF.Ceiling(rect.Right) - x);
        var h = Math.Max(0, (int)MathF.Ceiling(rect.Bottom) - y);
        Raylib.BeginScissorMode(x, y, w, h);
    }

    private static UiRect Intersect(UiRect a, UiRect b)
    {
        var left = MathF.Max(a.Left, b.Left);
        var top = MathF.Max(a.Top, b.Top);
        var right = MathF.Min(a.Right, b.Right);
        var bottom = MathF.Min(a.Bottom, b.Bottom);
        return new UiRect(left, top, MathF.Max(0f, right - left), MathF.Max(0f, bottom - top));
    }
}
