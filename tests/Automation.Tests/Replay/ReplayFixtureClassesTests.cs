using Automation.Replay;

namespace Automation.Tests.Replay;

/// <summary>The replay tests run a class per fixture: a fixture added without its classes would go untested.</summary>
public sealed class ReplayFixtureClassesTests
{
    [Theory]
    [InlineData(typeof(RecordedReplayTests))]
    [InlineData(typeof(ReplayRoundTripTests))]
    public void Every_fixture_has_a_class_of_its_own(Type tests)
    {
        var names = tests.GetNestedTypes()
            .Where(t => t.IsSubclassOf(tests))
            .Select(t => (string)tests.GetProperty("Name")!.GetValue(Activator.CreateInstance(t))!);

        Assert.Equal(ReplayFixtures.All.Select(f => f.Name).Order(), names.Order());
    }
}
