/*
 * Builds the object tree that a NativeAd component needs, so a test can work with a finished
 * panel. Assembly happens while the panel is inactive, and the constructor's last step activates
 * it, which is the moment the component sends its request. The parts are exposed so that tests can
 * read what the ad filled in.
 */
using Engine.Core;
using Engine.Ui;

namespace Torvel.Tests;

/// <summary>A screen's native-ad panel: the component on the panel, the container with its four widgets inside.</summary>
internal sealed class NativePanel
{
    public NativePanel(int sceneId, bool active = true)
    {
        Panel = new SceneObject("native panel");
        // An active panel would enable the component as soon as it is added, before its row and
        // widgets are set.
        Panel.SetActive(false);
        Container = new SceneObject("native container", Panel);
        Icon = new SceneObject("icon", Container).AddComponent<RawImage>();
        Choices = new SceneObject("choices", Container).AddComponent<RawImage>();
        Headline = new SceneObject("headline", Container).AddComponent<Label>();
        CallToAction = new SceneObject("cta", Container).AddComponent<Label>();
        Component = Panel.AddComponent<NativeAd>();
        Component.SequenceID = sceneId;
        Component.RegisterObject = Container;
        Component.adIcon = Icon;
        Component.adChoices = Choices;
        Component.adHeadline = Headline;
        Component.adCallToAction = CallToAction;
        // Passing false leaves the panel dormant, and the request is then sent when the test
        // activates it.
        Panel.SetActive(active);
    }

    public SceneObject Panel { get; }

    public SceneObject Container { get; }

    public RawImage Icon { get; }

    public RawImage Choices { get; }

    public Label Headline { get; }

    public Label CallToAction { get; }

    public NativeAd Component { get; }
}
