/*
 * Measures the bot's skill profiles by what the hand does with them, and checks how they rank.
 * Seeded aim errors are compared with the profile's table, then a long turn is timed frame by
 * frame against its turn rate. The second test compares the three profiles with each other and
 * maps damage sides to turns.
 */
using Automation.Bot;

namespace Automation.Tests.Bot;

public sealed class BotSkillTests
{
    public static TheoryData<string> Profiles => [.. BotSkills.All.Select(s => s.Name)];

    /// <summary>Over a seeded run of marks, the hand's aim error has the spread its profile's table gives, at a near
    /// and a far mark, and its turn never passes the profile's turn rate.</summary>
    [Theory]
    [MemberData(nameof(Profiles))]
    public void The_hands_error_and_turn_rate_are_the_profiles(string name)
    {
        var skill = BotSkills.Named(name)!;
#pragma warning disable RS0030 // seeded, as the bot's own
        var hand = new BotHand(new Random(9)) { Skill = skill };
#pragma warning restore RS0030
        foreach (float distance in new[] { 5f, 30f })
        {
            double squares = 0;
            const int Marks = 4000;
            for (int i = 0; i < Marks; i++)
            {
                hand.NewError(distance, i);
                // The wanted direction is 0 and no time passes, so AimYaw holds the error alone;
                // its root mean square is the spread compared below.
                hand.Turn(0f, 0f, 0f, aiming: true, distance, i);
                squares += hand.AimYaw * hand.AimYaw;
            }

            Assert.InRange(Math.Sqrt(squares / Marks), skill.ErrorAt(distance) * 0.95, skill.ErrorAt(distance) * 1.05);
        }

        hand.Place(0f, 0f);
        float most = 0f;
        for (int frame = 0; frame < 120; frame++)
        {
            float before = hand.Yaw;
            hand.Turn(170f, 0f, 1f / 60f, aiming: false, 10f, frame / 60.0);
            // Degrees per frame times 60 gives degrees per second: a 3 degree step counts as 180.
            // Wrap keeps a step across the half-turn from counting as nearly a full circle.
            most = MathF.Max(most, MathF.Abs(BotAim.Wrap(hand.Yaw - before)) * 60f);
        }

        // The lower bound matters too: a hand that barely moved would pass the upper one.
        Assert.InRange(most, skill.TurnRateDegreesPerSecond * 0.9f, skill.TurnRateDegreesPerSecond + 0.01f);
    }

    [Fact]
    public void The_profiles_rank_from_casual_to_expert_and_each_side_of_the_hint_turns_its_own_way()
    {
        var (casual, good, expert) = (BotSkills.Casual, BotSkills.Good, BotSkills.Expert);
        Assert.True(casual.ReactionMinSeconds > good.ReactionMinSeconds && good.ReactionMinSeconds > expert.ReactionMinSeconds);
        Assert.True(casual.ErrorAt(10f) > good.ErrorAt(10f) && good.ErrorAt(10f) > expert.ErrorAt(10f));
        Assert.True(casual.RecoilPullDegreesPerSecond < good.RecoilPullDegreesPerSecond && good.RecoilPullDegreesPerSecond < expert.RecoilPullDegreesPerSecond);
        Assert.Equal(0.87f, expert.ErrorAt(10f), 0.01f);
        Assert.Null(BotSkills.Named("pro"));

        // GetValues goes by the enum's numeric order, so a side added or renumbered changes this
        // list.
        var turns = Enum.GetValues<Kit.Visuals.DamageSide>().Select(BotPilot.TurnFor).ToList();
        Assert.Equal([0f, 90f, 180f, -90f], turns);
    }
}
