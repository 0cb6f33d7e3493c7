/*
 * Checks who receives experience and normal status value rewards, and how much. The constructor
 * makes one group of four combatants and takes the last out of the battle, so the battle limit
 * covers three of them. Values reads one status value across the members, and the group tests
 * compare it before and after a reward, which keeps them independent of the starting values.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.Status;
using HalvexFramework.Tests.Combatants;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Status;

// Experience and normal status value rewards: one receiver, the group in full or split, chances and wrong kinds.
public sealed class StatusValueRewardTests : HeadlessFixture
{
    private readonly Group group = new();
    private readonly List<Combatant> members = [];

    public StatusValueRewardTests()
        : base(startEngine: false)
    {
        // The project has to be started before the combatants are made from its data.
        ExpectErrors();
        CombatantProject.Start();
        for (int i = 0; i < 4; i++)
        {
            members.Add(Made(0, group));
        }
        // The fourth member leaves the battle but stays in the group, so it still gets a share
        // when the battle limit is off.
        group.LeaveBattle(members[3], false);
    }

    private int[] Values(int statusID) => [.. members.Select(m => m.Status[statusID]!.GetValue())];

    /// <summary>
    /// 100 split over three battle members gives 33 and the remainder is dropped. Amounts are
    /// truncated as well: 7.9 gives 7.
    /// </summary>
    [Theory]
    [InlineData(false, false, 100, new[] { 100, 0, 0, 0 })]
    [InlineData(true, true, 100, new[] { 33, 33, 33, 0 })]
    [InlineData(true, false, 100, new[] { 100, 100, 100, 0 })]
    [InlineData(false, false, 7.9f, new[] { 7, 0, 0, 0 })]
    public void ExperienceGoesToTheReceiverOrToEachBattleMemberInFullOrAsAShare(bool wholeGroup, bool split, float amount, int[] gained)
    {
        int[] before = Values(EXP);
        var reward = new ExperienceReward { statusID = EXP, rewardValue = new FloatValue(amount), wholeGroup = wholeGroup, onlyBattleGroup = true, split = split };

        reward.AddExperience(members[0]);

        Assert.Equal(gained, Values(EXP).Zip(before, (now, was) => now - was));
    }

    [Fact]
    public void TheWholeGroupWithoutTheBattleLimitIncludesEveryMember()
    {
        int[] before = Values(EXP);

        // 10 over four members is 2.5, truncated to 2. The receiver is the second member here, yet
        // the shares are equal.
        new ExperienceReward { statusID = EXP, rewardValue = new FloatValue(10), wholeGroup = true, split = true }.AddExperience(members[1]);

        Assert.Equal([2, 2, 2, 2], Values(EXP).Zip(before, (now, was) => now - was));
    }

    [Fact]
    public void ANormalRewardRaisesBaseAndCurrentValueAndAWrongKindOrAFailedChanceGivesNothing()
    {
        StatusValue maxHP = members[0].Status[MaxHP]!;
        (int baseBefore, int before) = (maxHP.GetBaseValue(), maxHP.GetValue());

        new NormalStatusValueReward { statusID = MaxHP, rewardValue = new FloatValue(5) }.AddValue(members[0]);
        Assert.Equal((baseBefore + 5, before + 5), (maxHP.GetBaseValue(), maxHP.GetValue()));

        // Taken after the first reward, so the later comparison covers just the three rewards that
        // must give nothing.
        int[] hp = Values(HP);
        // HP is a consumable and MaxHP is no experience value, so these two rewards meet the wrong
        // kind. The third has the right kind but a chance of 0.
        new NormalStatusValueReward { statusID = HP, rewardValue = new FloatValue(5) }.AddValue(members[0]);
        new ExperienceReward { statusID = MaxHP, rewardValue = new FloatValue(5) }.AddExperience(members[0]);
        new NormalStatusValueReward { statusID = MaxHP, rewardValue = new FloatValue(5), useChance = true, chance = new FloatValue(0) }.AddValue(members[0]);
        Assert.Equal(hp, Values(HP));
        Assert.Equal(before + 5, maxHP.GetValue());
    }

    [Fact]
    public void AnAmountBeyondTheIntRangeSaturates()
    {
        // 1e12 lies far beyond the int range of about 2.1 billion. GetValue computes the amount
        // without adding it to the combatant.
        var reward = new ExperienceReward { rewardValue = new FloatValue(1e12f) };

        Assert.Equal(int.MaxValue, reward.GetValue(members[0]));
        Assert.Equal(int.MinValue, new ExperienceReward { rewardValue = new FloatValue(-1e12f) }.GetValue(members[0]));
    }
}
