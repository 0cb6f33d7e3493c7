/*
 * Tests the shortcut that offers an ability from a piece of equipment and follows how its wearer
 * learns it for good. Begin gives the hero 20 AP and builds the shortcut over slot 0 of the fake
 * piece, for an ability with three levels. The learn points live on the piece, and the shortcut
 * reads and adds them there. Depending on the learn type they come from uses, from gains in AP or
 * from a payment, and once the entry's need is met the ability is learned and the piece re-checks.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Combatants.Recording;
using static HalvexFramework.Tests.Abilities.AbilityProject;

namespace HalvexFramework.Tests.Abilities;

// The piece of equipment is a fake that keeps one learn point slot and writes down each re-check of its abilities.
public sealed class EquipAbilityShortcutTests : HeadlessFixture
{
    private InBattleCombatant hero = null!;
    private Piece piece = null!;

    private EquipAbilityShortcut Begin(LevelUpType learnType, int learnPoints = 10, int level = 2)
    {
        Start([Active("Bolt", 3, _ => new ActiveAbility { targetSettings = new() { targetType = TargetType.Self } })]);
        hero = new InBattleCombatant(0, null, "Hero");
        hero.Status[AP]!.SetValue(20, false, false, false, true, false, false);
        piece = new Piece();
        var entry = new EquipmentAbility
        {
            ability = new AbilitySelection { abilityID = 0, level = level },
            learnType = learnType,
            expID = AP,
            learnPoints = learnPoints,
        };
        return new EquipAbilityShortcut(piece, entry, 0);
    }

    private void AddAP(int change) => hero.Status[AP]!.AddValue(change, false, false, false, true, false, false);

    [Fact]
    public void TheEntryNamesTheAbilityAndItsLevelAndThePointsAreThePieces()
    {
        // The entry asks for level 9, but the ability has three, so the shortcut settles on 3.
        EquipAbilityShortcut bolt = Begin(LevelUpType.Uses, level: 9);

        Assert.Equal((0, 3, 3, AbilityActionType.Ability), (bolt.ID, bolt.Level, bolt.UseLevel, bolt.Type));
        Assert.Equal((0, 0, 10, true), (bolt.LevelPoints, bolt.MinLevelPoints, bolt.MaxLevelPoints, bolt.CanLevelUp()));
        bolt.UsesExperience(hero, 4);
        Assert.Equal((4, 4), (piece.Points, bolt.LevelPoints));
        // The entry names no status value, so only its points show.
        Assert.Equal(" 6", bolt.GetLevelUpCostString(hero));
    }

    /// <summary>
    /// Only AP gained after registering counts, not the 20 the hero starts with. The gains of 6 and
    /// 6 make 12 against a need of 10, and the surplus is kept. A complete entry takes no more, so
    /// the next 5 AP leave the points at 12 and cause no second check.
    /// </summary>
    [Fact]
    public void AutomaticPointsCompleteTheEntrySoTheAbilityIsLearnedForGoodAndThePieceRechecks()
    {
        EquipAbilityShortcut bolt = Begin(LevelUpType.Auto);
        bolt.RegisterStatusChanges(hero);

        AddAP(6);
        Assert.False(hero.Abilities.HasLearned(0, 1));
        AddAP(6);
        Assert.Equal((12, 1, false), (piece.Points, piece.Checks, bolt.CanLevelUp()));
        Assert.True(hero.Abilities.HasLearned(0, 2));

        AddAP(5);
        bolt.UnregisterStatusChanges(hero);
        AddAP(5);
        Assert.Equal((12, 1), (piece.Points, piece.Checks));
    }

    [Fact]
    public void SpendingPaysTheMissingPointsFromTheExperienceValue()
    {
        EquipAbilityShortcut bolt = Begin(LevelUpType.Spend, 25);
        piece.Points = 4;
        // The piece has 4 of 25 points, so 21 are missing and 20 AP fall one short. With 21 the
        // payment fills the entry and leaves the hero at 0.
        Assert.False(bolt.CanLevelUpSpend(hero));

        AddAP(1);
        Assert.True(bolt.CanLevelUpSpend(hero));
        bolt.SpendExperience(hero);

        Assert.Equal((25, 0, 1), (piece.Points, hero.Status[AP]!.GetValue(), piece.Checks));
        Assert.True(hero.Abilities.HasLearned(0, 2));
        Assert.False(bolt.CanLevelUpSpend(hero));
    }

    [Fact]
    public void AnEntryThatIsNotLearnableGathersNothingAndOtherWaysOfLearningAddNothing()
    {
        EquipAbilityShortcut bolt = Begin(LevelUpType.None);
        bolt.RegisterStatusChanges(hero);
        AddAP(50);
        bolt.UsesExperience(hero, 3);

        Assert.Equal((0, false, false, string.Empty), (piece.Points, bolt.CanLevelUp(), bolt.CanLevelUpSpend(hero), bolt.GetLevelUpCostString(hero)));
    }

    /// <summary>
    /// Older data holds the id and level as keys of the entry itself; SetData must carry them into
    /// the nested selection.
    /// </summary>
    [Fact]
    public void OlderDataKeepsTheAbilityAndItsLevelAtTheTop()
    {
        var data = new DataObject();
        data.Set("abilityID", 4);
        data.Set("abilityLevel", 3);
        var entry = new EquipmentAbility();

        entry.SetData(data);

        Assert.Equal((4, 3), (entry.ability.abilityID, entry.ability.level));
    }

    private sealed class Piece : EquipShortcut
    {
        public int Points { get; set; }

        public int Checks { get; private set; }

        public override int GetAbilityLearnPoints(int index) => index == 0 ? Points : 0;

        public override void AddAbilityLearnPoints(int index, int value)
        {
            if (index == 0)
            {
                Points += value;
            }
        }

        /// <summary>
        /// Counts the call and teaches nothing, so an ability that the tests find learned was
        /// taught by the shortcut itself.
        /// </summary>
        public override void CheckAbilities(Combatant combatant) => Checks++;
    }
}
