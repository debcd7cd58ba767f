/*
 * Builds the cameras and boxes that the drawing tests share, and asks the current RenderWorld what
 * a camera sees. The helpers rely on the world of the running host, so tests make a TestHost
 * before calling them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Tests.Rendering.Scene;

/// <summary>Small scene pieces for drawing tests: a camera at the origin looking down −Z, unit boxes.</summary>
internal static class SceneView
{
    public const float Aspect = 16f / 9f;

    public static Camera MakeCamera(string name = "camera", float depth = 0f, string? tag = null)
    {
        // The tag is set before the camera is added, so it is already there when the component
        // joins.
        var o = new SceneObject(name);
        if (tag is not null)
        {
            o.Tag = tag;
        }

        var camera = o.AddComponent<Camera>();
        camera.Depth = depth;
        return camera;
    }

    public static MeshRenderer MakeBox(Vector3 position, int layer = 0)
    {
        var o = new SceneObject("box") { Layer = layer };
        o.Transform.Position = position;
        return o.AddComponent<MeshRenderer>().Show(MeshShapes.UnitBox(), new Material(Color.White));
    }

    public static List<MeshRenderer> Visible(Camera camera)
    {
        var visible = new List<MeshRenderer>();
        // A fresh list for each call keeps results of earlier queries from mixing in.
        RenderWorld.Current.CollectVisible(camera, Aspect, visible);
        return visible;
    }
}
