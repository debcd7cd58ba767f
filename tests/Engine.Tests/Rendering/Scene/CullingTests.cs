/*
 * Checks which renderers RenderWorld collects for a camera, and that the answer stays right after
 * objects, parents, meshes or the camera change. SceneView places unit boxes and runs the
 * collection; the tests compare the returned list and, in places, the culled count. Several tests
 * query once before a change, so that bounds kept from the first query would give a wrong second
 * answer.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering.Scene;

public sealed class CullingTests
{
    /// <summary>
    /// At distance 10 the view reaches 10 × tan 30° × 16/9 ≈ 10.26 sideways, and at 10.5, the box's
    /// far side, about 10.78. A box centred at x = 10.6 starts at 10.1, so it is partly inside; one
    /// at 12 starts at 11.5 and is out.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, -10f, true)] // straight ahead
    [InlineData(0f, 0f, 10f, false)] // behind
    [InlineData(12f, 0f, -10f, false)] // just right of a 60° view at 16:9
    [InlineData(0f, 30f, -10f, false)] // above
    [InlineData(0f, 0f, -700f, false)] // past the far plane
    [InlineData(10.6f, 0f, -10f, true)] // centre outside, far edge inside
    [InlineData(0f, 0f, -0.05f, true)] // the box around the eye
    public void A_renderer_is_drawn_only_when_its_box_meets_the_view(float x, float y, float z, bool drawn)
    {
        using var host = TestHost.Make();
        var camera = SceneView.MakeCamera();
        var box = SceneView.MakeBox(new Vector3(x, y, z));

        // Visible has to run first, because the collection it starts produces the count read on
        // the next line.
        Assert.Equal(drawn, SceneView.Visible(camera).Contains(box));
        Assert.Equal(drawn ? 0 : 1, RenderWorld.Current.Stats.RenderersCulled);
    }

    [Fact]
    public void Moving_an_object_or_its_parent_moves_its_cached_bounds()
    {
        using var host = TestHost.Make();
        var camera = SceneView.MakeCamera();
        var parent = new SceneObject("parent");
        var box = SceneView.MakeBox(new Vector3(0, 0, -10));
        box.Transform.SetParent(parent.Transform);
        Assert.Single(SceneView.Visible(camera));

        // The box's own local position is unchanged, yet it now stands at 30 − 10 = 20, behind the
        // camera.
        parent.Transform.Position = new Vector3(0, 0, 30);
        Assert.Empty(SceneView.Visible(camera));

        // Local −40 under a parent at 30 gives −10 in the world, back in view.
        box.Transform.LocalPosition = new Vector3(0, 0, -40);
        Assert.Single(SceneView.Visible(camera));

        camera.Transform.Rotate(new Vector3(0, 180, 0));
        Assert.Empty(SceneView.Visible(camera));
    }

    [Fact]
    public void Reshaping_the_mesh_refreshes_the_bounds()
    {
        using var host = TestHost.Make();
        var camera = SceneView.MakeCamera();
        var box = SceneView.MakeBox(new Vector3(0, 0, 5));
        Assert.Empty(SceneView.Visible(camera));

        var mesh = box.Mesh!;
        var moved = mesh.Positions.ToArray();
        for (int i = 0; i < moved.Length; i++)
        {
            // Only the vertices move: the object stays at z = 5 while its shape shifts by −20,
            // putting the box around −15.
            moved[i] -= new Vector3(0, 0, 20);
        }

        mesh.SetPositions(moved);
        Assert.Single(SceneView.Visible(camera));
    }

    [Fact]
    public void Layer_mask_inactive_objects_and_disabled_renderers_keep_things_out()
    {
        using var host = TestHost.Make();
        var camera = SceneView.MakeCamera();
        camera.CullingMask = 1 << 3;
        var onLayer = SceneView.MakeBox(new Vector3(0, 0, -10), layer: 3);
        var offLayer = SceneView.MakeBox(new Vector3(0, 0, -10), layer: 4);
        var hidden = SceneView.MakeBox(new Vector3(0, 0, -10), layer: 3);
        hidden.Owner.SetActive(false);
        var disabled = SceneView.MakeBox(new Vector3(0, 0, -10), layer: 3);
        disabled.Enabled = false;

        Assert.Equal([onLayer], SceneView.Visible(camera));
        // The count covers boxes outside the view only; those kept out by layer, inactivity or a
        // disabled renderer are not in it.
        Assert.Equal(0, RenderWorld.Current.Stats.RenderersCulled);
        // The mask is a matter for each camera, so the box stays registered with the world.
        Assert.Contains(offLayer, RenderWorld.Current.Renderers);

        hidden.Owner.SetActive(true);
        Assert.Equal(2, SceneView.Visible(camera).Count);
    }
}
