using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering.Scene;

public sealed class ShadowCasterTests
{
    // A light box of ±1000 m holds everything; the camera at the origin looks down −Z over a floor 1 m below.
    [Theory]
    [InlineData(0f, -10f, 1f, true)] // in view
    [InlineData(0f, 10f, 1f, false)] // behind, its shadow thrown further behind
    [InlineData(0f, 1.5f, -1f, true)] // behind, its shadow thrown forward into the view
    [InlineData(0f, 30f, -1f, false)] // behind, its shadow too short to reach the view
    [InlineData(25f, -10f, 1f, false)] // beside the view, shadow beside it too
    public void A_caster_is_drawn_only_when_its_shadow_can_reach_a_view(float x, float z, float sunZ, bool cast)
    {
        using var host = TestHost.Make();
        var camera = SceneView.MakeCamera();
        RenderWorld.Current.Settings.Sun.Direction = new Vector3(0f, -1f, sunZ);
        var floor = SceneView.MakeBox(new Vector3(0f, -1.5f, 0f));
        floor.Owner.Transform.LocalScale = new Vector3(200f, 0.1f, 200f);
        floor.CastsShadows = false;
        var caster = SceneView.MakeBox(new Vector3(x, 0f, z));

        var casters = new List<MeshRenderer>();
        RenderWorld.Current.CollectShadowCasters(camera, Matrix4x4.CreateScale(0.001f), casters, new Vector2(1600f, 900f));

        Assert.Equal(cast, casters.Contains(caster));
    }

    [Fact]
    public void Still_geometry_is_kept_apart_whatever_the_views_so_a_map_of_it_outlasts_a_turn()
    {
        using var host = TestHost.Make();
        var camera = SceneView.MakeCamera();
        RenderWorld.Current.Settings.Sun.Direction = new Vector3(0f, -1f, 1f);

        // Behind the camera with the shadow thrown further behind: a plain caster there is left out.
        var merged = StillGeometry.Merge(new Engine.Core.SceneObject("still"), [SceneView.MakeBox(new Vector3(0f, 0f, 10f))]);
        var moving = SceneView.MakeBox(new Vector3(0f, 0f, 10f));
        var inView = SceneView.MakeBox(new Vector3(0f, 0f, -10f));

        var casters = new List<MeshRenderer>();
        var still = new List<MeshRenderer>();
        RenderWorld.Current.CollectShadowCasters(camera, Matrix4x4.CreateScale(0.001f), casters, new Vector2(1600f, 900f), still);
        Assert.Equal(merged, still);
        Assert.Equal([inView], casters);

        RenderWorld.Current.CollectShadowCasters(camera, Matrix4x4.CreateScale(0.001f), casters, new Vector2(1600f, 900f));
        Assert.Equal([inView], casters);
        Assert.DoesNotContain(moving, casters);
    }

    [Fact]
    public void A_caster_that_stands_unmoved_settles_into_the_still_list_and_leaves_it_when_it_moves()
    {
        using var host = TestHost.Make();
        var camera = SceneView.MakeCamera();
        var prop = SceneView.MakeBox(new Vector3(0f, 0f, -10f));
        var casters = new List<MeshRenderer>();
        var still = new List<MeshRenderer>();
        void Collect() => RenderWorld.Current.CollectShadowCasters(camera, Matrix4x4.CreateScale(0.001f), casters, new Vector2(1600f, 900f), still);

        for (int frame = 0; frame < MeshRenderer.FramesToSettle; frame++)
        {
            Collect();
            Assert.Equal([prop], casters);
        }

        Collect();
        Assert.Equal([prop], still);
        Assert.Empty(casters);

        prop.Owner.Transform.Position += new Vector3(0.1f, 0f, 0f);
        Collect();
        Assert.Equal([prop], casters);
        Assert.Empty(still);
    }
}
