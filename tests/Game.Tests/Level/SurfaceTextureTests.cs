/*
 * Checks that the surface textures depend on nothing but their recipe and seed, that materials
 * receive textures made later, and that prop meshes carry the sub-meshes and ground shading the
 * materials rely on. A texture library makes textures either on demand through Get or all together
 * through MakeAllAsync, and the first test compares the two ways pixel by pixel. The tent stands
 * as the example for props.
 */
using Engine.Rendering;
using Game.Scenes.Level.Environments;

namespace Game.Tests.Level;

public sealed class SurfaceTextureTests
{
    [Fact]
    public async Task Every_surface_texture_made_twice_from_one_seed_is_the_same_and_another_seed_changes_it()
    {
        var first = new TextureLibrary(SurfaceTextures.Recipes(), SurfaceTextures.Seed);
        var again = new TextureLibrary(SurfaceTextures.Recipes(), SurfaceTextures.Seed);
        var other = new TextureLibrary(SurfaceTextures.Recipes(), SurfaceTextures.Seed + 1);
        await again.MakeAllAsync();
        foreach (string name in first.Names)
        {
            var a = first.Get(name);
            // Succeeds only for a texture already made, so it shows that the bulk make covered
            // this name; Get would make a missing one and hide the gap.
            Assert.True(again.TryGetMade(name, out var b), $"The worker did not make {name}.");
            Assert.True(a.Pixels.SequenceEqual(b.Pixels), $"{name} differs between two makes from one seed.");
            Assert.False(a.Pixels.SequenceEqual(other.Get(name).Pixels), $"{name} ignores the seed.");
            Assert.True(a.Pixels.ToArray().Distinct().Count() > 32, $"{name} is nearly flat: it has no grain.");
        }
    }

    [Fact]
    public void A_material_handed_out_before_its_texture_is_made_gets_it_when_it_is()
    {
        var library = new TextureLibrary(SurfaceTextures.Recipes(), SurfaceTextures.Seed);
        var material = new Material();
        library.Assign(material, SurfaceTextures.Sand);
        // Assigning does not make the texture; the material waits until Get makes it, while one
        // assigned afterwards has it at once.
        Assert.Null(material.Texture);

        var sand = library.Get(SurfaceTextures.Sand);

        Assert.Same(sand, material.Texture);
        var late = new Material();
        library.Assign(late, SurfaceTextures.Sand);
        Assert.Same(sand, late.Texture);
    }

    [Fact]
    public void Props_sort_their_faces_by_surface_and_are_darker_where_they_meet_the_ground()
    {
        var mesh = Props.Tent.Mesh;

        // A sub-mesh exists for each surface, even an empty one, so a surface's enum value can
        // serve directly as its index. The tent has no metal, and that slot holds 0 indices.
        Assert.Equal(Enum.GetValues<Surface>().Length, mesh.SubMeshCount);
        Assert.True(mesh.GetSubMesh((int)Surface.Canvas).IndexCount > 0);
        Assert.Equal(0, mesh.GetSubMesh((int)Surface.Metal).IndexCount);
        var colors = mesh.Colors.ToArray();
        var positions = mesh.Positions.ToArray();
        // The canvas end walls stand from the ground to 1.8 m.
        int low = Array.FindIndex(positions, p => MathF.Abs(p.X) > 2f && p.Y < 0.05f);
        // FindIndex gives -1 when no vertex fits, and the lookup below would then throw, so a
        // change to the tent's size must be matched in these bounds.
        int high = Array.FindIndex(positions, p => MathF.Abs(p.X) > 2f && p.Y > 1.75f);
        // The foot must be under 80% of the top's green: with 0.5 at the top, below 0.4.
        Assert.True(colors[low].G < colors[high].G * 0.8f, $"The foot of the tent's wall ({colors[low]}) is hardly darker than its top ({colors[high]}).");
    }
}
