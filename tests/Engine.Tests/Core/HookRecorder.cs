/*
 * Turns the lifecycle hooks into text, one "label.hook" entry per call, so that a test can compare
 * the joined journal with an expected order.
 */
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Writes every hook it receives into a shared journal.</summary>
internal sealed class HookRecorder : Behaviour
{
    /// <summary>
    /// Assign it before adding the component, as Awake may write to it straight away.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "r";

    protected internal override void Awake() => Journal.Add($"{Label}.awake");

    protected internal override void OnEnable() => Journal.Add($"{Label}.enable");

    protected internal override void Start() => Journal.Add($"{Label}.start");

    protected internal override void Update() => Journal.Add($"{Label}.update");

    protected internal override void OnDisable() => Journal.Add($"{Label}.disable");

    protected internal override void OnDestroy() => Journal.Add($"{Label}.destroy");
}
