using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes every trigger and collision hook it receives into a journal, as "label.kind:other".</summary>
internal sealed class PhysicsRecorder : Behaviour
{
    public List<string> Journal { get; set; } = new();

    public string Label { get; set; } = "r";

    protected internal override void OnTriggerEnter(Collider other) => Journal.Add($"{Label}.enter:{other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Journal.Add($"{Label}.exit:{other.Name}");

    protected internal override void OnCollisionEnter(Collision collision) => Journal.Add($"{Label}.hit:{collision.Collider.Name}");
}
