using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Ui;
using Game.Frontend;
using Game.Frontend.Look;
using Game.Level;
using Torvel;

namespace Game.Scenes.Startup;

/// <summary>
/// The start-up scene (build index 0): the title over the outpost art, the consent panel on a first start, and a
/// loading line. It is the first scene, so it makes the ad controller's object (which lives on from here).
/// </summary>
public static class StartupScene
{
    public const string Name = "Startup";

    public static SceneDefinition Definition => new(SceneBuildIndex.Startup, Name, Build);

    public static void Build(Scene scene)
    {
        Game.Frontend.SettingsStart.ApplyStoredOnce(Runtime.Host);
        // The controller wakes only once the scene has been built, so its instance is not there yet to be told.
        var made = TorvelAdsMediation.CreateObject().GetComponent<TorvelAdsMediation>()!;
        var ads = TorvelAdsMediation.Instance is { IsDestroyed: false } kept ? kept : made;
        ads.PlayPaused ??= LevelAds.IsPlayPaused;

        FrontBackdrop.Build(new Vector3(0.4f, 1.7f, 7.5f), new Vector3(0.4f, 2.4f, -3f));

        var canvas = Widgets.Canvas("Startup Canvas");
        canvas.WantsPointer = true;
        var root = canvas.Owner;
        TitleCard.Build(root);
        var line = LoadingLine.Build(root);
        var gate = new SceneObject("Consent Gate").AddComponent<loading>();
        gate.policy = ConsentPanel.Build(root, gate);
        gate.Owner.AddComponent(new LoadingBehindConsent { Consent = gate.policy, Line = line });
    }
}
