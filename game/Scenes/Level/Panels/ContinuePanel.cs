using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using Game.Level;

namespace Game.Scenes.Level.Panels;

/// <summary>
/// The continue offer: a ring that fills from 0 to exactly 1 in <see cref="Seconds"/> of real time (the game is
/// frozen behind it) and the watch-video button. When the ring is full the level run fails the level.
/// </summary>
public static class ContinuePanel
{
    public const float Seconds = 5f;

    public const string CountdownState = "countdown";

    public static void Build(SceneObject canvas, gamePlayManager m)
    {
        ArgumentNullException.ThrowIfNull(m);
        var card = PanelKit.Layer(canvas, "Continue Panel", "LOW HEALTH!", new Vector2(560f, 420f), out var layer, 0.7f);
        PanelKit.Line(card, "Keep fighting?", -90f, 28f);
        var ring = PanelKit.Ring(card, "Countdown", PanelKit.Gold, new Vector2(0f, 10f), 130f);
        var hole = Widgets.Image(ring.Owner, "Hole", PanelKit.Card, ImageShape.Circle);
        hole.RaycastTarget = false;
        hole.Rect.Place(UiAnchor.Center, Vector2.Zero, new Vector2(104f, 104f));
        var left = Widgets.Label(hole.Owner, "Seconds", "", 48f);
        left.Bold = true;
        left.Color = PanelKit.Gold;
        left.Rect.Stretch();
        hole.Owner.AddComponent(new SecondsLeft { Ring = ring, Text = left, Seconds = Seconds });
        PanelKit.Line(card, "A short video brings you back at full health", -272f, 22f).Color = new Color(0.8f, 0.84f, 0.9f);
        PanelKit.Button(card, "WATCH VIDEO", PanelKit.Go, new Vector2(0f, 28f), m.watchVideo, 280f);

        var countdown = layer.AddComponent(new Animator { TimeMode = AnimatorTimeMode.RealTime, DefaultState = CountdownState });
        countdown.AddState(CountdownState, false, Tracks.Tween(v => ring.FillAmount = v, 0f, 1f, Seconds));
        layer.AddComponent<RewardedContinueOffer>();
        m.rewardedpanel = layer;
        m.continueImg = ring;
    }
}
