using Kit.Tests.Layers.Tangle.Lower;

namespace Kit.Tests.Layers.Tangle;

/// <summary>Half of a two-namespace cycle for the layer reader's own test: this side reaches down in a field.</summary>
public sealed class Upper
{
    public Part? Held { get; set; }
}
