using Engine.Core;

namespace Kit.Soldiers;

/// <summary>
/// The x-ray silhouette of a jointed soldier: each of its pieces takes the place and turn of the piece it shadows,
/// every frame while it is shown, so the silhouette falls and bends with the body.
/// </summary>
internal sealed class PoseGhost : Behaviour
{
    readonly List<(Transform Source, Transform Ghost)> pieces = new();

    public void Shadow(Transform source, Transform ghost)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(ghost);
        pieces.Add((source, ghost));
    }

    protected override void OnEnable() => Follow();

    protected override void LateUpdate() => Follow();

    void Follow()
    {
        for (int i = 0; i < pieces.Count; i++)
        {
            var (source, ghost) = pieces[i];
            ghost.Position = source.Position;
            ghost.Rotation = source.Rotation;
        }
    }
}
