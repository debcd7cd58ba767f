/*
 * Builds the namespace graph from the compiled game assembly and fails, describing the cycles,
 * when namespaces depend on each other.
 */
using Game.Level;
using Kit.Tests.Layers;

namespace Game.Tests.Layers;

public class GameLayerTests
{
    [Fact]
    public void No_namespace_of_the_game_uses_one_that_uses_it_back()
    {
        var graph = NamespaceGraph.Of(typeof(gamePlayManager).Assembly.Location, "Game");

        Assert.True(graph.Tangles().Count == 0, graph.DescribeCycles());
    }
}
