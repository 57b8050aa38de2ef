namespace NetCafe.Engine.Render;

/// <summary>The pattern of each <see cref="TextureKind"/>, painted pixel by pixel in UV space.</summary>
internal static class TexturePainter
{
    public static void Paint(GeneratedTexture texture, TexturePixels pixels)
    {
        var repeats = Math.Max(1, (int)MathF.Round(texture.Scale));
        for (var y = 0; y < pixels.Height; y++)
        for (var x = 0; x < pixels.Width; x++)
        {
            var u = (x + 0.5f) / pixels.Width;
            var v = (y + 0.5f) / pixels.Height;
            var color = texture.Kind switch
            {
                TextureKind.Checker => Checker(texture, repeats, u, v),
                TextureKind.Stripes => Stripes(texture, repeats, v),
                TextureKind.Tiles => Tiles(texture, repeats, u, v),
                TextureKind.Brick => Brick(texture, repeats, u, v),
                TextureKind.Wood => Wood(texture, repeats, u, v),
                TextureKind.Noise => Noise(texture, repeats, u, v),
                TextureKind.Screen => Screen(texture, repeats, u, v, y),
                _ => texture.Primary,
            };
            pixels.SetPixel(x, y, color);
        }
    }

    private static Color Checker(GeneratedTexture t, int repeats, float u, float v) =>
        (((int)(u * repeats) + (int)(v * repeats)) & 1) == 0 ? t.Primary : t.Secondary;

    private static Color Stripes(GeneratedTexture t, int repeats, float v) =>
        ((int)(v * repeats * 2) & 1) == 0 ? t.Primary : t.Secondary;

    private static Color Tiles(GeneratedTexture t, int repeats, float u, float v)
    {
        const float grout = 0.05f;
        var cu = u * repeats;
        var cv = v * repeats;
        var fu = cu - MathF.Floor(cu);
        var fv = cv - MathF.Floor(cv);
        if (fu < grout || fv < grout) return t.Secondary;
        var tile = TextureNoise.Hash((int)cu, (int)cv, t.Seed);
        var grain = TextureNoise.Fractal(u, v, repeats * 4, t.Seed + 1);
        return t.Primary.Scaled(0.94f + 0.08f * tile + 0.06f * (grain - 0.5f));
    }

    private static Color Brick(GeneratedTexture t, int repeats, float u, float v)
    {
        const float mortar = 0.08f;
        var rows = repeats * 2; // even, so the half-brick offset tiles
        var perRow = Math.Max(1, repeats);
        var rv = v * rows;
        var row = (int)rv;
        var ru = u * perRow + ((row & 1) == 0 ? 0f : 0.5f);
        var fu = ru - MathF.Floor(ru);
        var fv = rv - row;
        if (fv < mortar || fu < mortar * 0.5f) return t.Secondary;
        var brick = TextureNoise.Hash((int)MathF.Floor(ru) % perRow, row, t.Seed);
        var grain = TextureNoise.Fractal(u, v, repeats * 8, t.Seed + 3);
        return t.Primary.Scaled(0.85f + 0.2f * brick + 0.1f * (grain - 0.5f));
    }

    private static Color Wood(GeneratedTexture t, int repeats, float u, float v)
    {
        // Planks run along U; the grain is rings bent by noise, darker seams between planks.
        var planks = Math.Max(1, repeats / 2);
        var pv = v * planks;
        var seam = pv - MathF.Floor(pv);
        if (seam < 0.02f) return Color.Lerp(t.Secondary, Color.Black, 0.3f).WithAlpha(t.Primary.A);
        var plank = (int)pv;
        var bend = TextureNoise.Fractal(u, v, repeats, t.Seed + plank) - 0.5f;
        var rings = 0.5f + 0.5f * MathF.Sin((v * repeats * 6f + bend * 3f) * 2f * MathF.PI);
        var fibre = TextureNoise.Value(u * repeats * 8, v * repeats * 32, repeats * 8, t.Seed + 11);
        var tone = 0.9f + 0.2f * TextureNoise.Hash(plank, 0, t.Seed);
        var mix = Math.Clamp(rings * rings * rings * 0.7f + (fibre - 0.5f) * 0.4f, 0f, 1f);
        return Color.Lerp(t.Primary, t.Secondary, mix).Scaled(tone).WithAlpha(t.Primary.A);
    }

    private static Color Noise(GeneratedTexture t, int repeats, float u, float v) =>
        Color.Lerp(t.Secondary, t.Primary, TextureNoise.Fractal(u, v, repeats, t.Seed));

    private static Color Screen(GeneratedTexture t, int repeats, float u, float v, int pixelRow)
    {
        // Lines of text as bars in the primary colour on the secondary background, from the top.
        const float margin = 0.08f;
        var background = t.Secondary.Scaled((pixelRow & 1) == 0 ? 1f : 0.85f);
        var fromTop = 1f - v;
        if (u < margin || u > 1f - margin || fromTop < margin || fromTop > 1f - margin) return background;
        var lines = repeats * 3;
        var lv = (fromTop - margin) / (1f - 2f * margin) * lines;
        var line = (int)lv;
        if (lv - line > 0.55f) return background;
        var lineLength = 0.35f + 0.6f * TextureNoise.Hash(line, 1, t.Seed);
        var lu = (u - margin) / (1f - 2f * margin);
        if (lu > lineLength) return background;
        var word = (int)(lu * 12f);
        var gap = TextureNoise.Hash(word, line, t.Seed + 5) < 0.2f;
        return gap ? background : Color.Lerp(background, t.Primary, 0.9f);
    }
}
