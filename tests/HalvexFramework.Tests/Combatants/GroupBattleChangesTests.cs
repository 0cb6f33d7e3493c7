/*
 * Tests changes to a group's battle members: replacing the whole battle group, swapping one member
 * for another, and trimming to the allowed maximum. The constructor starts a project, installs a
 * battle that records who joins and leaves, and gives combatant 0 a prefab so that members can be
 * spawned. Members fills a group in the given order, and the tests then compare the battle order,
 * the leader, the locks, the recorded calls and the scene objects.
 */
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.Tests.Combatants.Recording;

namespace HalvexFramework.Tests.Combatants;

public sealed class GroupBattleChangesTests : HeadlessFixture
{
    private readonly RecordingGroupBattle battle;
    private readonly Group group = new(1);

    public GroupBattleChangesTests()
    {
        CombatantProject.Start();
        battle = UseBattle(() => new RecordingGroupBattle());
        Halvex.Combatants!.Get(0)!.prefab = new GameObject("Model");
    }

    private static CombatantHandler Registry => Halvex.Game.Combatants!;

    [Fact]
    public void ANewBattleGroupTakesLeftOutMembersOutOfTheBattleAndItsLocksAndPutsNewOnesIn()
    {
        InBattleCombatant[] made = Members(group, "Ann", "Bo", "Cy");
        // Only Bo is in the running battle. His removal is what lets a new member join it in his
        // place.
        made[1].InBattle = true;
        Registry.Lock(made[1]);
        InBattleCombatant dee = Members(new Group(2), "Dee")[0];

        // The null and the second Dee are skipped, which leaves Cy, Dee, Ann. Dee also moves over
        // from group 2, while Bo stays a group member outside the battle group.
        group.SetBattleGroup([made[2], dee, null, made[0], dee]);

        Assert.Equal(["Cy", "Dee", "Ann"], Names(group.GetBattle()));
        Assert.Equal(["Ann", "Bo", "Cy", "Dee"], Names(group.GetGroup()));
        Assert.Same(group, dee.Group);
        // Ann and Cy were battle members already and cause no call. Dee joins and takes a lock, as
        // Bo had one, while Bo's own lock is released.
        Assert.Equal(["remove Bo", "join Dee"], battle.Calls);
        Assert.Equal((false, true, false), (Registry.IsLocked(made[1]), Registry.IsLocked(dee), Registry.IsLocked(made[0])));
        // Ann is still in the battle group and keeps the lead; only her index moves, from 0 to 2.
        Assert.Equal((made[0], 2), (group.BattleLeader, group.BattleLeaderIndex));
    }

    [Fact]
    public void WithoutTheOldBattleLeaderTheFirstEntryLeadsAndNothingJoinsABattleNobodyLeft()
    {
        InBattleCombatant[] made = Members(group, "Ann", "Bo", "Cy");
        group.LockBattleMember(made[0]);

        group.SetBattleGroup([made[2], made[1]]);

        // Ann led and is left out, so the lead goes to Cy at index 0. None of them was in a
        // running battle, hence no calls, and Ann's lock as a battle member outlasts her removal.
        Assert.Equal((made[2], 0), (group.BattleLeader, group.BattleLeaderIndex));
        Assert.Empty(battle.Calls);
        Assert.True(group.IsLockedBattleMember(made[0]));
    }

    [Fact]
    public void ASwapPutsTheNewMemberInTheOldOnesPlaceInTheBattleOrderAndInTheScene()
    {
        InBattleCombatant[] made = Members(group, "Ann", "Bo", "Cy");
        // Cy has to be outside the battle group first, since a member already in it is refused as
        // the new one.
        group.LeaveBattle(made[2], false);
        GameObject old = made[1].Object.Spawn(new Vector3(3, 0, 4), true, 45, false, Vector3.one)!;
        int changed = 0;
        group.Changed += _ => changed++;

        group.ChangeBattle(made[1], made[2]);

        // Cy takes Bo's slot behind Ann, along with the position and rotation of Bo's object.
        Assert.Equal(["Ann", "Cy"], Names(group.GetBattle()));
        Assert.Equal(new Vector3(3, 0, 4), made[2].GameObject!.transform.position);
        Assert.Equal(45, made[2].GameObject!.transform.eulerAngles.y, 3);
        Assert.Equal(1, changed);
        // The old object is gone only after a frame has passed, so checking at once would be too
        // early.
        Frames(1);
        Assert.True(EngineObject.IsMissing(old));
    }

    [Fact]
    public void ASwapInAGroupWhoseLeaderIsInTheSceneSpawnsTheNewMemberAroundIt()
    {
        InBattleCombatant[] made = Members(group, "Ann", "Bo", "Cy");
        group.LeaveBattle(made[2], false);
        // Only the leader has an object. Bo has none whose place Cy could take, so Cy is spawned
        // because the leader is in the scene.
        made[0].Object.Spawn(Vector3.zero, false, 0, false, Vector3.one);

        group.ChangeBattle(made[1], made[2]);

        Assert.NotNull(made[2].GameObject);
        Assert.Null(made[1].GameObject);
    }

    /// <summary>
    /// Three refusals: Bo is locked, the new member Ann already fights, or the old member Cy is not
    /// in the battle group. In each case the order stays and Changed is not raised.
    /// </summary>
    [Theory]
    [InlineData("locked")]
    [InlineData("fights")]
    [InlineData("not fighting")]
    public void ASwapOfALockedOrNonFightingMemberOrForOneThatFightsIsRefused(string refusal)
    {
        InBattleCombatant[] made = Members(group, "Ann", "Bo", "Cy");
        group.LeaveBattle(made[2], false);
        Combatant oldMember = refusal == "not fighting" ? made[2] : made[1];
        Combatant newMember = refusal == "fights" ? made[0] : made[2];
        if (refusal == "locked")
        {
            group.LockBattleMember(made[1]);
        }
        int changed = 0;
        group.Changed += _ => changed++;

        group.ChangeBattle(oldMember, newMember);

        Assert.Equal(["Ann", "Bo"], Names(group.GetBattle()));
        Assert.Equal(0, changed);
    }

    [Fact]
    public void TrimmingToTheMaximumTakesTheLastMembersOutWithTheirObjectsAndLocks()
    {
        Group player = Halvex.Game.ActiveGroup;
        // Raised before the members are made, so that all four get into the battle group and the
        // later 2 has something to trim.
        Halvex.Battle!.PlayerMaxBattleGroupSize = 4;
        InBattleCombatant[] made = Members(player, "Ann", "Bo", "Cy", "Dee");
        GameObject[] objects = Array.ConvertAll(made, m => m.Object.Spawn(Vector3.zero, false, 0, false, Vector3.one)!);
        player.LockBattleMember(made[3]);
        player.SetLeader(made[1], false);

        // The setter itself trims the player's group: Cy and Dee leave from the end, and Dee's
        // lock goes with her.
        Halvex.Battle.PlayerMaxBattleGroupSize = 2;

        Assert.Equal(["Ann", "Bo"], Names(player.GetBattle()));
        Assert.Empty(player.GetLockedBattle());
        // Bo led before the trim, yet the index afterwards is 0, Ann's place.
        Assert.Equal(0, player.BattleLeaderIndex);
        Frames(1);
        Assert.Equal([false, false, true, true], objects.Select(EngineObject.IsMissing));
    }

    [Fact]
    public void OnlyThePlayersGroupIsTrimmed()
    {
        // Group 1 is not the active group, so the direct check leaves its four members alone.
        Members(group, "Ann", "Bo", "Cy", "Dee");

        group.CheckMaxBattleGroup();

        Assert.Equal(4, group.BattleSize);
    }

    /// <summary>
    /// Constructing a combatant with a group adds it to the group and its battle members, so the
    /// order of the names becomes the order of both.
    /// </summary>
    private static InBattleCombatant[] Members(Group group, params string[] names) =>
        Array.ConvertAll(names, name => new InBattleCombatant(0, group, name));

    private static string[] Names(IEnumerable<Combatant> list) => list.Select(c => c.GetName()).ToArray();
}
