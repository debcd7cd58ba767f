/*
 * Reads compiled assemblies into a NamespaceGraph and asks for namespace cycles: the kit must have
 * none, and the small Tangle pair must be reported, which proves the reader can see one.
 */
using Kit.Tests.Layers.Tangle;

namespace Kit.Tests.Layers;

public class KitLayerTests
{
    [Fact]
    public void No_namespace_of_the_kit_uses_one_that_uses_it_back()
    {
        var graph = NamespaceGraph.Of(typeof(ShooterWorld).Assembly.Location, "Kit");

        Assert.True(graph.Tangles().Count == 0, graph.DescribeCycles());
    }

    [Fact]
    public void A_cycle_closed_only_in_a_method_body_is_found_and_named_edge_by_edge()
    {
        // Part returns its Upper as object, so only the constructor call inside the body gives the
        // edge back.
        var graph = NamespaceGraph.Of(typeof(Upper).Assembly.Location, "Kit.Tests.Layers.Tangle");

        var tangle = Assert.Single(graph.Tangles());
        Assert.Equal(["Kit.Tests.Layers.Tangle", "Kit.Tests.Layers.Tangle.Lower"], tangle);
        var told = graph.DescribeCycles();
        Assert.Contains("Kit.Tests.Layers.Tangle.Upper -> Kit.Tests.Layers.Tangle.Lower.Part", told, StringComparison.Ordinal);
        Assert.Contains("Kit.Tests.Layers.Tangle.Lower.Part -> Kit.Tests.Layers.Tangle.Upper", told, StringComparison.Ordinal);
    }
}
