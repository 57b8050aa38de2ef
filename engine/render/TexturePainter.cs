/*
 * Fills a pixel buffer with the pattern a GeneratedTexture asks for. Paint turns the texture's
 * scale into a whole repeat count and hands it to one painter, which overwrites the buffer through
 * TexturePixels.Row and Put. Colours travel as Vector4 channels and may pass 1 on the way, since
 * Put clamps them. Grain comes from TextureNoise fields and variation per tile, brick, plank or
 * text line from its Hash, both driven by the texture's seed, so the same settings give the same
 * picture.
 */
using System.Numerics;
using System.Runtime.CompilerServices;

namespace NetCafe.Engine.Render;

/// <summary>
/// The pattern of each <see cref="TextureKind"/>, painted a row at a time in UV space. Noise is
/// worked out for the whole picture first (see <see cref="TextureNoise"/>), then each row reads it.
/// The painters skip tiering: they run once or twice at scene build, where unoptimised code would
/// cost more than compiling them well.
/// </summary>
internal static class TexturePainter
{
    /// <summary>
    /// The scale is rounded so that a picture holds a whole number of repeats: 3.4 gives 3, while
    /// 0.2 rounds to 0 and is raised to 1.
    /// </summary>
    public static void Paint(GeneratedTexture texture, TexturePixels pixels)
    {
        // Beyond one repeat per pixel of the largest texture the pattern is noise anyway; the cap keeps lattice periods in range.
        var repeats = Math.Clamp((int)MathF.Round(texture.Scale), 1, GeneratedTexture.MaxSize);
        switch (texture.Kind)
        {
            case TextureKind.Checker: Checker(texture, repeats, pixels); break;
            case TextureKind.Stripes: Stripes(texture, repeats, pixels); break;
            case TextureKind.Tiles: Tiles(texture, repeats, pixels); break;
            case TextureKind.Brick: Brick(texture, repeats, pixels); break;
            case TextureKind.Wood: Wood(texture, repeats, pixels); break;
            case TextureKind.Noise: Noise(texture, repeats, pixels); break;
            case TextureKind.Screen: Screen(texture, repeats, pixels); break;
            // A kind with no painter of its own becomes a plain fill in the primary colour, not an
            // error.
            default: Flat(TexturePixels.Channels(texture.Primary), pixels); break;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Flat(Vector4 color, TexturePixels pixels)
    {
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = pixels.Row(y);
            for (var x = 0; x < pixels.Width; x++) TexturePixels.Put(row, x, color);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Checker(GeneratedTexture t, int repeats, TexturePixels pixels)
    {
        var primary = TexturePixels.Channels(t.Primary);
        var secondary = TexturePixels.Channels(t.Secondary);
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = pixels.Row(y);
            var cellRow = (int)(V(y, pixels) * repeats);
            // The parity of column plus row picks the colour, so cells sharing an edge differ.
            // With 4 repeats on a width of 8, x = 2 has u = 0.3125 and falls in column 1; in cell
            // row 0 the sum is odd, giving secondary.
            for (var x = 0; x < pixels.Width; x++)
                TexturePixels.Put(row, x, (((int)(U(x, pixels) * repeats) + cellRow) & 1) == 0 ? primary : secondary);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Stripes(GeneratedTexture t, int repeats, TexturePixels pixels)
    {
        for (var y = 0; y < pixels.Height; y++)
        {
            // Each repeat holds one band of each colour. With 1 repeat and 4 rows, v * 2 runs
            // 0.25, 0.75, 1.25, 1.75: two primary rows, then two secondary.
            var color = TexturePixels.Channels(((int)(V(y, pixels) * repeats * 2) & 1) == 0 ? t.Primary : t.Secondary);
            var row = pixels.Row(y);
            for (var x = 0; x < pixels.Width; x++) TexturePixels.Put(row, x, color);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Tiles(GeneratedTexture t, int repeats, TexturePixels pixels)
    {
        const float grout = 0.05f;
        int width = pixels.Width, height = pixels.Height;
        var field = new float[width * height];
        // Four base lattice cells span each tile. The seed is offset so the grain does not share
        // the lattice values of the per-tile hash below.
        TextureNoise.FillFractal(field, width, height, 0, height, repeats * 4, t.Seed + 1);
        var primary = TexturePixels.Channels(t.Primary);
        var secondary = TexturePixels.Channels(t.Secondary);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Row(y);
            var grain = field.AsSpan(y * width, width);
            var cv = V(y, pixels) * repeats;
            // Grout takes only the low edge of each tile, here in V and below in U, so
            // neighbouring tiles share one line instead of drawing two.
            var groutRow = cv - MathF.Floor(cv) < grout;
            for (var x = 0; x < width; x++)
            {
                var cu = U(x, pixels) * repeats;
                var color = secondary;
                if (!groutRow && cu - MathF.Floor(cu) >= grout)
                {
                    var tile = TextureNoise.Hash((int)cu, (int)cv, t.Seed);
                    // The hash is constant across a tile and shifts its whole brightness, while
                    // the grain varies by pixel. Together the factor stays within about 0.91 to
                    // 1.05.
                    color = Scaled(primary, 0.94f + 0.08f * tile + 0.06f * (grain[x] - 0.5f));
                }
                TexturePixels.Put(row, x, color);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Brick(GeneratedTexture t, int repeats, TexturePixels pixels)
    {
        const float mortar = 0.08f;
        int width = pixels.Width, height = pixels.Height;
        var field = new float[width * height];
        var rows = repeats * 2; // even, so the half-brick offset tiles
        var perRow = repeats;
        TextureNoise.FillFractal(field, width, height, 0, height, repeats * 8, t.Seed + 3);
        var primary = TexturePixels.Channels(t.Primary);
        var secondary = TexturePixels.Channels(t.Secondary);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Row(y);
            var grain = field.AsSpan(y * width, width);
            var rv = V(y, pixels) * rows;
            var brickRow = (int)rv;
            // Mortar is 0.08 of a row's height here but half that of a brick's width below. A
            // brick is twice as wide as a row is high in UV, so both joints come out equally
            // thick.
            var mortarRow = rv - brickRow < mortar;
            var offset = (brickRow & 1) == 0 ? 0f : 0.5f;
            for (var x = 0; x < width; x++)
            {
                var ru = U(x, pixels) * perRow + offset;
                var column = MathF.Floor(ru);
                var color = secondary;
                if (!mortarRow && ru - column >= mortar * 0.5f)
                {
                    // The half-brick shift can push the column up to perRow at the right edge. The
                    // remainder brings it back to column 0, so the two halves of a brick cut by
                    // the picture's edge get the same shade: with 4 per row, 4.4 becomes column 0.
                    var brick = TextureNoise.Hash((int)column % perRow, brickRow, t.Seed);
                    color = Scaled(primary, 0.85f + 0.2f * brick + 0.1f * (grain[x] - 0.5f));
                }
                TexturePixels.Put(row, x, color);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Wood(GeneratedTexture t, int repeats, TexturePixels pixels)
    {
        // Planks run along U; the grain is rings bent by noise, darker seams between planks.
        int width = pixels.Width, height = pixels.Height;
        // A single repeat would halve to zero planks, hence the minimum of one.
        var planks = Math.Max(1, repeats / 2);
        var bendField = new float[width * height];
        var fibreField = new float[width * height];

        // Each plank bends its rings by noise of its own seed.
        for (var first = 0; first < height;)
        {
            var plank = (int)(V(first, pixels) * planks);
            var end = first + 1;
            while (end < height && (int)(V(end, pixels) * planks) == plank) end++;
            // FillFractal clears and writes only the rows it is given, so planks can share one
            // field. V grows with y, which keeps each plank's rows together as one run from first
            // up to end.
            TextureNoise.FillFractal(bendField, width, height, first, end, repeats, t.Seed + plank);
            first = end;
        }
        // AddValue adds to what is there and relies on the new array being zero. The lattice is
        // four times finer in V than in U, which draws the fibres out along the plank.
        TextureNoise.AddValue(fibreField, width, height, 0, height, repeats * 8, repeats * 32, repeats * 8, t.Seed + 11, 1f);

        // The seam takes the primary's alpha, as the plank pixels do below, so opacity is even
        // over the whole picture.
        var seamColor = TexturePixels.Channels(Color.Lerp(t.Secondary, Color.Black, 0.3f).WithAlpha(t.Primary.A));
        var primary = TexturePixels.Channels(t.Primary);
        var secondary = TexturePixels.Channels(t.Secondary);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Row(y);
            var v = V(y, pixels);
            var pv = v * planks;
            var seam = pv - MathF.Floor(pv) < 0.02f;
            var plank = (int)pv;
            var ringBase = v * repeats * 6f;
            var tone = 0.9f + 0.2f * TextureNoise.Hash(plank, 0, t.Seed);
            var bend = bendField.AsSpan(y * width, width);
            var fibre = fibreField.AsSpan(y * width, width);
            for (var x = 0; x < width; x++)
            {
                var color = seamColor;
                if (!seam)
                {
                    // The sine runs through six rings per repeat in V, and the noise moves a pixel
                    // by up to 1.5 rings either way, which makes the straight lines wander.
                    var rings = 0.5f + 0.5f * MathF.Sin((ringBase + (bend[x] - 0.5f) * 3f) * 2f * MathF.PI);
                    // Cubing keeps the secondary colour to narrow peaks: rings of 0.5 add only
                    // 0.0875, rings of 1 add 0.7. Fibre then shifts the mix by up to 0.2 either
                    // way, so it needs the clamp.
                    var mix = Math.Clamp(rings * rings * rings * 0.7f + (fibre[x] - 0.5f) * 0.4f, 0f, 1f);
                    color = Scaled(TexturePixels.Blend(primary, secondary, mix), tone);
                    // Blend mixes alpha along with colour, so the primary's alpha is put back.
                    color.W = primary.W;
                }
                TexturePixels.Put(row, x, color);
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Noise(GeneratedTexture t, int repeats, TexturePixels pixels)
    {
        int width = pixels.Width, height = pixels.Height;
        var field = new float[width * height];
        TextureNoise.FillFractal(field, width, height, 0, height, repeats, t.Seed);
        var primary = TexturePixels.Channels(t.Primary);
        var secondary = TexturePixels.Channels(t.Secondary);
        for (var y = 0; y < height; y++)
        {
            var row = pixels.Row(y);
            var values = field.AsSpan(y * width, width);
            // Noise of 0 shows the secondary colour and 1 the primary.
            for (var x = 0; x < width; x++) TexturePixels.Put(row, x, TexturePixels.Blend(secondary, primary, values[x]));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Screen(GeneratedTexture t, int repeats, TexturePixels pixels)
    {
        // Lines of text as bars in the primary colour on the secondary background, from the top.
        const float margin = 0.08f;
        var lines = repeats * 3;
        var primary = TexturePixels.Channels(t.Primary);
        var secondary = TexturePixels.Channels(t.Secondary);
        for (var y = 0; y < pixels.Height; y++)
        {
            var row = pixels.Row(y);
            // Every other pixel row is darkened to look like scan lines; the text is blended over
            // this, so it keeps a trace of them.
            var background = Scaled(secondary, (y & 1) == 0 ? 1f : 0.85f);
            var text = TexturePixels.Blend(background, primary, 0.9f);
            // Row 0 is the bottom of the picture, so V is flipped to count lines from the top.
            var fromTop = 1f - V(y, pixels);
            var lv = (fromTop - margin) / (1f - 2f * margin) * lines;
            var line = (int)lv;
            var textRow = fromTop >= margin && fromTop <= 1f - margin && lv - line <= 0.55f;
            var lineLength = textRow ? 0.35f + 0.6f * TextureNoise.Hash(line, 1, t.Seed) : 0f;
            for (var x = 0; x < pixels.Width; x++)
            {
                var u = U(x, pixels);
                var lu = (u - margin) / (1f - 2f * margin);
                // The line is cut into 12 cells across the text area, and a cell whose hash is
                // under 0.2 stays dark, leaving word gaps in roughly one cell of five. Lines end
                // between 0.35 and 0.95 of the width.
                var lit = textRow && u >= margin && u <= 1f - margin && lu <= lineLength
                    && TextureNoise.Hash((int)(lu * 12f), line, t.Seed + 5) >= 0.2f;
                TexturePixels.Put(row, x, lit ? text : background);
            }
        }
    }

    /// <summary>Brightness scaled, alpha kept, as <see cref="Color.Scaled"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector4 Scaled(Vector4 color, float factor) => color * new Vector4(factor, factor, factor, 1f);

    /// <summary>
    /// Samples at the pixel's centre, so a width of 4 gives 0.125 to 0.875. Staying inside 0..1
    /// lets the painters cast to int as a floor and keeps cell numbers below the repeat count.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float U(int x, TexturePixels pixels) => (x + 0.5f) / pixels.Width;
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float V(int y, TexturePixels pixels) => (y + 0.5f) / pixels.Height;
}
