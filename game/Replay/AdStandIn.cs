using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Game.Replay;

/// <summary>
/// Stands in a replay for the full-screen ad the run had over the window: a dim cover that takes the pointer as the
/// ad did, so the recorded clicks on it land nowhere else.
/// </summary>
public sealed class AdStandIn : Behaviour
{
    Canvas? canvas;
    SceneObject? cover;

    public static AdStandIn Create()
    {
        var canvas = Widgets.Canvas("Replay ad stand-in", 30000);
        canvas.Owner.KeepAcrossLoads();
        canvas.Scaling = CanvasScaling.ConstantPixels;
        canvas.IgnoresReservedStrips = true;
        var image = Widgets.Image(canvas.Owner, "Ad shown here", new Color(0.02f, 0.02f, 0.04f, 0.85f));
        image.Rect.Stretch();
        var label = Widgets.Label(image.Owner, "Text", "AN AD WAS SHOWN HERE", 36f);
        label.Rect.Stretch();
        var standIn = canvas.Owner.AddComponent<AdStandIn>();
        standIn.canvas = canvas;
        standIn.cover = image.Owner;
        standIn.Show(false);
        return standIn;
    }

    public void Show(bool shown)
    {
        if (canvas is null || cover is null || cover.ActiveSelf == shown)
        {
            return;
        }

        canvas.WantsPointer = shown;
        cover.SetActive(shown);
    }
}
