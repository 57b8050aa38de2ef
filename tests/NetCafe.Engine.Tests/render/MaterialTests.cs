/*
 * Checks two rules of Material: its Version rises only when a value really changes, and colouring
 * through a renderer gives that renderer a material of its own instead of altering the one it
 * shares.
 */
using NetCafe.Engine.Animation;
using NetCafe.Engine.Core;
using NetCafe.Engine.Host;
using NetCafe.Engine.Render;

namespace NetCafe.Engine.Tests.Render;

public class MaterialTests
{
    [Fact]
    public void Version_counts_real_changes_only()
    {
        var material = new Material("Sky");
        material.SetFloat(Skybox.Rotation, 10f);
        material.Color = Color.Red;
        material.Texture = new GeneratedTexture(TextureKind.Wood, Color.Red, Color.Black);
        // One step each for the float, the colour and the texture.
        Assert.Equal(3, material.Version);

        material.SetFloat(Skybox.Rotation, 10f);
        material.Color = Color.Red;
        material.Texture = new GeneratedTexture(TextureKind.Wood, Color.Red, Color.Black); // an equal description
        Assert.Equal(3, material.Version);
        Assert.Equal(10f, material.GetFloat(Skybox.Rotation));
        Assert.Equal(-1f, material.GetFloat("_Missing", -1f));
    }

    [Fact]
    public void Colouring_one_renderer_leaves_the_shared_material_and_copies_alone()
    {
        using var host = new GameHost();
        var shared = new Material("Door", Color.White);
        MeshRenderer first = null!, second = null!;
        host.LoadFixture(scene =>
        {
            first = scene.CreateObject("First").AddComponent<MeshRenderer>();
            second = scene.CreateObject("Second").AddComponent<MeshRenderer>();
            first.Material = second.Material = shared;
        });

        ((IColorTarget)first).Color = Color.Red;
        ((IAlphaTarget)first).Alpha = 0.5f;
        // The alpha change builds on the earlier red, so both land in the same private material,
        // while the shared one stays white and still serves the second renderer.
        Assert.Equal(Color.Red.WithAlpha(0.5f), first.Material!.Color);
        Assert.Equal(Color.White, shared.Color);
        Assert.Same(shared, second.Material);

        // The source already has a private material here, so the copy must split off its own when
        // coloured, or blue would show on the first renderer too.
        var copy = SceneObject.Instantiate(first.GameObject).GetComponent<MeshRenderer>()!;
        ((IColorTarget)copy).Color = Color.Blue;
        Assert.Equal(Color.Red.WithAlpha(0.5f), first.Material.Color);
        Assert.NotSame(first.Material, copy.Material);
    }
}
