using System.Numerics;

namespace NetCafe.Engine.Render;

/// <summary>
/// How a surface looks: a colour, an optional generated texture, emission, opaque or
/// transparent, single or double sided, and named float and colour properties (the sky reads
/// "_Rotation" and its gradient from them). <see cref="Version"/> grows on every change.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Color> colors = new(StringComparer.Ordinal);
    private Color color = Color.White;
    private GeneratedTexture? texture;
    private Vector2 tiling = Vector2.One;
    private Color emission = Color.Black;
    private RenderMode mode;
    private bool doubleSided;

    public Material(string name = "Material") => Name = name;

    public Material(string name, Color color) : this(name) => this.color = color;

    public string Name { get; set; }
    public int Version { get; private set; }

    /// <summary>The renderer that made this material its own copy, if any (see <c>MeshRenderer.GetInstanceMaterial</c>).</summary>
    internal object? InstanceOwner { get; set; }

    public Color Color
    {
        get => color;
        set => Set(ref color, value);
    }

    public GeneratedTexture? Texture
    {
        get => texture;
        set
        {
            if (Equals(texture, value)) return;
            texture = value;
            Version++;
        }
    }

    /// <summary>How many times the texture repeats across the mesh's UV square.</summary>
    public Vector2 Tiling
    {
        get => tiling;
        set => Set(ref tiling, value);
    }

    /// <summary>Light the surface gives off itself (black for none); not affected by lights or fog.</summary>
    public Color Emission
    {
        get => emission;
        set => Set(ref emission, value);
    }

    public RenderMode Mode
    {
        get => mode;
        set => Set(ref mode, value);
    }

    /// <summary>Draw the back faces too (leaves, glass panes, the sky seen from inside).</summary>
    public bool DoubleSided
    {
        get => doubleSided;
        set => Set(ref doubleSided, value);
    }

    public bool IsTransparent => mode == RenderMode.Transparent;

    public void SetFloat(string name, float value)
    {
        if (floats.TryGetValue(name, out var old) && old.Equals(value)) return;
        floats[name] = value;
        Version++;
    }

    public float GetFloat(string name, float fallback = 0f) => floats.TryGetValue(name, out var value) ? value : fallback;

    public bool HasFloat(string name) => floats.ContainsKey(name);

    public void SetColor(string name, Color value)
    {
        if (colors.TryGetValue(name, out var old) && old == value) return;
        colors[name] = value;
        Version++;
    }

    public Color GetColor(string name, Color fallback) => colors.TryGetValue(name, out var value) ? value : fallback;

    public bool HasColor(string name) => colors.ContainsKey(name);

    /// <summary>An independent material with the same look (version starts over).</summary>
    public Material Copy(string? name = null)
    {
        var copy = new Material(name ?? Name)
        {
            color = color,
            texture = texture,
            tiling = tiling,
            emission = emission,
            mode = mode,
            doubleSided = doubleSided,
        };
        foreach (var pair in floats) copy.floats[pair.Key] = pair.Value;
        foreach (var pair in colors) copy.colors[pair.Key] = pair.Value;
        return copy;
    }

    public override string ToString() => Name;

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        Version++;
    }
}
