namespace Engine.Animation;

/// <summary>A call by name, at a time of a state, of the methods so named on the behaviours of the animator's object.</summary>
public sealed class AnimationEvent
{
    internal AnimationEvent(float time, string method)
    {
        Time = time;
        Method = method;
    }

    public float Time { get; }

    public string Method { get; }

    /// <summary>The calls it resolved to when bound; empty before that or when nothing matched.</summary>
    internal BoundCall[] Calls { get; set; } = [];
}
