/*
 * Checks the matrix of sympathies between factions that Halvex.Game.Faction keeps, and what
 * follows from it: who is an enemy, which benefit and prices apply, and what kills, thefts and
 * saves do to it. Each test calls Start first, which builds a project with three factions and
 * three benefits, and many then set a pair to a known value before acting. A change is written to
 * both directions of a pair or to neither, so tests read it back from either side. The constructor
 * sets up the log that tests inspect for warnings and errors.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Combatants.FactionProject;

namespace HalvexFramework.Tests.Combatants;

public sealed class FactionHandlerTests : HeadlessFixture
{
    private readonly ExpectedLog log;

    public FactionHandlerTests()
    {
        log = ExpectErrors();
    }

    private static FactionHandler Factions => Halvex.Game.Faction;

    /// <summary>
    /// An index of -1 or 3 lies outside the three factions; it is nobody's enemy and must not cause
    /// a warning either.
    /// </summary>
    [Theory]
    [InlineData(Player, Enemies, true)]
    [InlineData(Enemies, Player, true)]
    [InlineData(Player, Allies, false)]
    [InlineData(Allies, Player, false)]
    [InlineData(Enemies, Allies, true)]
    [InlineData(Allies, Enemies, true)]
    [InlineData(Player, Player, false)]
    [InlineData(Enemies, Enemies, false)]
    [InlineData(-1, Player, false)]
    [InlineData(Player, 3, false)]
    [InlineData(3, Player, false)]
    public void TheDefaultMatrixMakesPlayerAndEnemiesAndEnemiesAndAlliesMutualEnemies(int faction, int other, bool enemy)
    {
        Start();

        Assert.Equal(enemy, Factions.IsEnemy(faction, other));
        Assert.Empty(log.Warnings);
    }

    [Fact]
    public void AFactionIsNeverItsOwnEnemyWhateverTheDiagonalHoldsAndZeroIsNotHostile()
    {
        // The negative values on the diagonal must not show: GetSympathy gives 0 for a faction
        // with itself.
        Start(sympathy: Sympathy(-1000, 1000, [-5, -1, 0], [-1, -5, 0], [0, 0, -5]));

        Assert.All([Player, Enemies, Allies], f => Assert.Equal((false, 0f), (Factions.IsEnemy(f, f), Factions.GetSympathy(f, f))));
        Assert.False(Factions.IsEnemy(Player, Allies));
        // Only values below zero are hostile, so 0 is not and -0.01 is.
        Factions.ChangeSympathy(Player, Allies, -0.01f, SimpleOperator.Set);
        Assert.True(Factions.IsEnemy(Player, Allies) && Factions.IsEnemy(Allies, Player));
    }

    /// <summary>
    /// The pair starts at 1000 in the default matrix, so Add gives 1005 and Sub 995, with no
    /// clamping.
    /// </summary>
    [Theory]
    [InlineData(SimpleOperator.Add, 1005)]
    [InlineData(SimpleOperator.Sub, 995)]
    [InlineData(SimpleOperator.Set, 5)]
    public void EachOperatorChangesBothDirectionsAndMayLeaveTheProjectsBounds(SimpleOperator op, float expected)
    {
        Start();

        Factions.ChangeSympathy(Player, Allies, 5, op);

        Assert.Equal((expected, expected), (Factions.GetSympathy(Player, Allies), Factions.GetSympathy(Allies, Player)));
        Assert.Equal(-1000, Factions.GetSympathy(Player, Enemies));
    }

    /// <summary>
    /// A pair is invalid when both sides are the same faction or either lies outside 0 to 2. The
    /// saved text of the whole matrix is compared, so a write to some other cell would be noticed
    /// as well.
    /// </summary>
    [Theory]
    [InlineData(Player, Player)]
    [InlineData(Player, 3)]
    [InlineData(-1, Enemies)]
    [InlineData(3, Player)]
    public void AnInvalidPairChangesNothing(int faction, int other)
    {
        Start();
        string before = Saved();

        Factions.ChangeSympathy(faction, other, 5, SimpleOperator.Set);
        Factions.MemberKilled(faction, other, 5);
        Factions.ItemTaken(faction, other, 5);
        Factions.MoneyTaken(faction, other);

        Assert.Equal(before, Saved());
        Assert.Equal(-1, Factions.GetCurrentBenefit(faction, other));
    }

    /// <summary>
    /// The change is that of the faction suffering the loss, the first argument: a kill gives -10
    /// from Enemies plus -5 for the member, an item -3 plus -4, and money only -2.
    /// </summary>
    [Theory]
    [InlineData("kill", -15)]
    [InlineData("item", -7)]
    [InlineData("money", -2)]
    public void KillsAndTheftsAddTheFactionsChangeAndTheContentsOwnBothWays(string taken, float change)
    {
        Start();
        // Replaces the default of -1000, so that the result below is the change alone.
        Factions.ChangeSympathy(Enemies, Player, 0, SimpleOperator.Set);

        switch (taken)
        {
            case "kill": Factions.MemberKilled(Enemies, Player, -5); break;
            case "item": Factions.ItemTaken(Enemies, Player, -4); break;
            default: Factions.MoneyTaken(Enemies, Player); break;
        }

        Assert.Equal((change, change), (Factions.GetSympathy(Enemies, Player), Factions.GetSympathy(Player, Enemies)));
    }

    [Theory]
    [InlineData("money", -2)]
    [InlineData("item", -7)]
    [InlineData("ability", 0)]
    public void ContentTakenFromAFactionChangesTheSympathyByItsKind(string taken, float change)
    {
        Start(null, null, CombatantProject.List("items", CombatantProject.Named(new Item { sympathyChange = -4 }, "Gem")),
            CombatantProject.List("currencies", CombatantProject.Named(new Currency(), "Gold")));
        Factions.ChangeSympathy(Enemies, Player, 0, SimpleOperator.Set);
        // The item gives -3 from the faction and -4 of its own, the 10 units of money a flat -2,
        // and the ability nothing.
        IShortcut content = taken switch
        {
            "money" => new MoneyShortcut(0, 10),
            "item" => new ItemShortcut(0, 1),
            _ => new AbilityShortcut(0, 1, HalvexFramework.Abilities.AbilityActionType.Ability),
        };

        ShortcutHelper.TakeFromFaction(content, Enemies, Player);

        Assert.Equal((change, change), (Factions.GetSympathy(Enemies, Player), Factions.GetSympathy(Player, Enemies)));
    }

    [Fact]
    public void ADyingCombatantChangesTheSympathyOnceForEachFactionThatAttackedIt()
    {
        // With the -10 of its faction for a kill, this combatant's death costs -12.
        Start(combatants => combatants[1].sympathyChange = -2);
        Factions.ChangeSympathy(Enemies, Player, 0, SimpleOperator.Set);
        Factions.ChangeSympathy(Enemies, Allies, 0, SimpleOperator.Set);
        Combatant imp = CombatantProject.Made(1, new Group(Enemies));
        Combatant hero = CombatantProject.Made(0, new Group(Player));
        Combatant friend = CombatantProject.Made(2, hero.Group);
        Combatant ally = CombatantProject.Made(2, new Group(Allies));

        // Hero and friend share a group and hero is set twice, yet Player is charged once. The
        // ally is set with false, which leaves its faction out, so the pair of Enemies and Allies
        // stays at 0.
        imp.Battle.SetAttackedBy(hero, true);
        imp.Battle.SetAttackedBy(friend, true);
        imp.Battle.SetAttackedBy(hero, true);
        imp.Battle.SetAttackedBy(ally, false);
        imp.Status.Death();

        Assert.Equal((-12f, -12f), (Factions.GetSympathy(Enemies, Player), Factions.GetSympathy(Player, Enemies)));
        Assert.Equal(0, Factions.GetSympathy(Enemies, Allies));
        Assert.False(imp.Battle.CheckAttackedByFaction(Player));
    }

    [Fact]
    public void AFactionStaysAmongTheAttackersWhileAnAttackerOfItRemains()
    {
        Start();
        Combatant imp = CombatantProject.Made(1, new Group(Enemies));
        Combatant hero = CombatantProject.Made(0, new Group(Player));
        Combatant friend = CombatantProject.Made(2, hero.Group);
        imp.Battle.SetAttackedBy(hero, true);
        imp.Battle.SetAttackedBy(friend, true);

        // Friend is of the same group, so removing hero alone must not drop the faction; it goes
        // with its last attacker.
        imp.Battle.RemoveAttackedBy(hero, true);
        Assert.True(imp.Battle.CheckAttackedByFaction(Player));
        imp.Battle.RemoveAttackedBy(friend, true);
        Assert.False(imp.Battle.CheckAttackedByFaction(Player));
    }

    /// <summary>
    /// Ranges include both ends and may overlap: 200 lies in Friendly (1) and Liked (2) and takes
    /// 1, 500 still does, and 501 leaves only 2. Between -100 and 0 no range fits, giving -1. The
    /// flags are those of the first faction: Allies lack Friendly, so 200 gives 2 and 50 gives -1,
    /// and the set flags of Enemies point past the list.
    /// </summary>
    [Theory]
    [InlineData(Player, Allies, 200, 1)]
    [InlineData(Player, Allies, 0, 1)]
    [InlineData(Player, Allies, 500, 1)]
    [InlineData(Player, Allies, 501, 2)]
    [InlineData(Player, Allies, -100, 0)]
    [InlineData(Player, Allies, -99, -1)]
    [InlineData(Allies, Player, 200, 2)]
    [InlineData(Allies, Player, 50, -1)]
    [InlineData(Enemies, Player, 200, -1)]
    public void TheLowestEnabledBenefitWhoseRangeHoldsTheSympathyIsCurrent(int faction, int other, float sympathy, int benefit)
    {
        Start();
        Factions.ChangeSympathy(faction, other, sympathy, SimpleOperator.Set);

        Assert.Equal(benefit, Factions.GetCurrentBenefit(faction, other));
    }

    [Theory]
    [InlineData(Player, Allies, 200, 1.1f, 0.9f)]
    [InlineData(Player, Allies, 600, 1.2f, 0.8f)]
    [InlineData(Player, Allies, -50, 3f, 4f)]
    [InlineData(Player, Player, 200, 3f, 4f)]
    public void PriceModifiersComeFromTheCurrentBenefitOrStayAsGiven(int faction, int other, float sympathy, float sell, float buy)
    {
        Start();
        Factions.ChangeSympathy(faction, other, sympathy, SimpleOperator.Set);
        // No benefit holds 3 or 4, so finding these values again shows that the modifiers were
        // left untouched.
        float sellMod = 3;
        float buyMod = 4;

        Factions.GetPriceModifiers(faction, other, ref sellMod, ref buyMod);

        Assert.Equal((sell, buy), (sellMod, buyMod));
    }

    [Fact]
    public void TheSavedMatrixRestoresAndANewGameStartsAgainFromTheProject()
    {
        Start();
        Factions.ChangeSympathy(Player, Allies, 42, SimpleOperator.Set);
        DataObject saved = Factions.SaveGame();
        DataObject?[] rows = saved.GetFileArray("faction")!;
        Assert.Equal(3, rows.Length);
        Assert.True(rows[0]!.Get("sympathy", out float[] first));
        Assert.Equal([0f, -1000f, 42f], first);

        // Clearing brings back the project's 1000 first, so the 42 read after loading can only
        // come from the save.
        Halvex.Game.Clear(true);
        Assert.Equal(1000, Factions.GetSympathy(Player, Allies));
        Factions.LoadGame(saved);

        Assert.Equal((42f, 42f), (Factions.GetSympathy(Player, Allies), Factions.GetSympathy(Allies, Player)));
    }

    [Fact]
    public void ASaveOfAnotherFactionCountLoadsTheRowsBothHaveAtTheirSavedLength()
    {
        Start();
        var saved = new DataObject();
        // Four rows for three factions: a short one, a null one, one with a surplus value and a
        // surplus row. Rows are matched by index; the null row leaves the present one as it is, so
        // Enemies toward Player stays -1000.
        saved.Set("faction", new DataObject?[]
        {
            new FactionSympathy([0, 7]).GetData(),
            null,
            new FactionSympathy([9, 9, 0, 9]).GetData(),
            new FactionSympathy([1, 1, 1, 1]).GetData(),
        });

        Factions.LoadGame(saved);

        Assert.Equal(7, Factions.GetSympathy(Player, Enemies));
        Assert.Equal((-1000f, 9f), (Factions.GetSympathy(Enemies, Player), Factions.GetSympathy(Allies, Player)));
        // Row 0 is short now: the pair toward Allies is gone, and no change reaches it from either side.
        Assert.Equal((0f, false), (Factions.GetSympathy(Player, Allies), Factions.IsEnemy(Player, Allies)));
        Factions.ChangeSympathy(Allies, Player, 5, SimpleOperator.Set);
        Assert.Equal(9, Factions.GetSympathy(Allies, Player));
    }

    [Fact]
    public void NoDataOrNoRowsLeaveTheMatrixAsItIs()
    {
        Start();
        string before = Saved();

        Factions.LoadGame(null);
        Factions.LoadGame(new DataObject());

        Assert.Equal(before, Saved());
    }

    /// <summary>
    /// Without the flag the save has no faction entry, so loading after the clear leaves the
    /// project's 1000 instead of 42.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheGameSaveHoldsTheMatrixUnderFactionWhenFactionsAreSaved(bool saveFactions)
    {
        Start();
        Halvex.SaveGameMenu!.saveFactions = saveFactions;
        Factions.ChangeSympathy(Player, Allies, 42, SimpleOperator.Set);

        DataObject game = Halvex.Game.SaveGame();
        Halvex.Game.Clear(true);
        Halvex.Game.LoadGame(game);

        Assert.Equal(saveFactions, game.GetFile("faction") != null);
        Assert.Equal(saveFactions ? 42 : 1000, Factions.GetSympathy(Player, Allies));
    }

    [Fact]
    public void ASecondHandlerIsRefusedAndTheFirstStays()
    {
        Start();
        FactionHandler first = Factions;

        // The constructor refuses by logging an error and does not throw, and the game's handler
        // must not be replaced.
        _ = new FactionHandler();

        Assert.Same(first, Halvex.Game.Faction);
        Assert.Equal("You can't create two instances of FactionHandler!", Assert.Single(log.Errors));
    }

    /// <summary>
    /// Turns the whole matrix into XML text, so that two states can be compared as strings.
    /// </summary>
    private static string Saved() => Factions.SaveGame().GetDataFile("faction", false).GetXML();
}
