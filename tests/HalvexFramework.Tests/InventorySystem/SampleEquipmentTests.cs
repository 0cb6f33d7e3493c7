/*
 * Checks the start equipment of the sample heroes by comparing combatants built from the same
 * setting with and without it, and by sending one hero through a swap and a save. The constructor
 * loads the sample project, which has to happen before Made can create anyone. Made builds a fresh
 * combatant on each call, so two calls with the same index can be compared side by side.
 */
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.InventorySystem;

// The sample heroes start with their weapons and vests, which raise their values and come back from a save.
public sealed class SampleEquipmentTests : HeadlessFixture
{
    /// <summary>
    /// These are positions in the sample project's lists: Weapon and Body index equipment parts,
    /// MaxHP to MAG index status values, and BronzeSword is a weapon ID. Reordering the sample data
    /// breaks them.
    /// </summary>
    private const int Weapon = 0;
    private const int Body = 1;
    private const int MaxHP = 2;
    private const int ATK = 5;
    private const int DEF = 6;
    private const int MAG = 7;
    private const int BronzeSword = 0;

    public SampleEquipmentTests()
        : base(startEngine: false)
    {
        Halvex.Initialize(SampleProject.Load());
    }

    private static Combatant Made(int index, bool startEquipment)
    {
        Combatant combatant = Halvex.Combatants!.Create(index, Halvex.Game.ActiveGroup)!;
        CombatantSetting setting = combatant.Setting;
        combatant.Init(setting.startLevel, setting.startClassLevel, setting.startClassID, false, startEquipment, true, true);
        return combatant;
    }

    [Theory]
    [InlineData(0, "Bronze Sword", ATK, 5)]
    [InlineData(1, "Oak Staff", MAG, 5)]
    [InlineData(2, "Oak Staff", MAG, 5)]
    public void EachHeroWearsAWeaponAndAVestThatRaiseTheirValues(int hero, string weapon, int raised, int bonus)
    {
        Combatant bare = Made(hero, false);
        Combatant dressed = Made(hero, true);

        EquipShortcut vest = dressed.Equipment[Body].Equipment!;
        // The vest's MaxHP bonus varies between 5 and 15, so it is read from this very vest. With
        // a roll of 9, the dressed hero must have exactly 9 more than the bare one.
        int roll = vest.GetStatusValueBonus(MaxHP);
        Assert.Equal((weapon, "Leather Vest"), (dressed.Equipment[Weapon].Equipment!.GetName(), vest.GetName()));
        Assert.InRange(roll, 5, 15);
        Assert.Equal(bare.Status[raised]!.GetValue() + bonus, dressed.Status[raised]!.GetValue());
        Assert.Equal(bare.Status[DEF]!.GetValue() + 3, dressed.Status[DEF]!.GetValue());
        Assert.Equal(bare.Status[MaxHP]!.GetValue() + roll, dressed.Status[MaxHP]!.GetValue());
        Assert.Equal(["Weapon", "Body"], Halvex.EquipmentParts!.GetNames(false));
    }

    [Fact]
    public void AriaSwapsInASpareSwordAndHerEquipmentComesBackFromASave()
    {
        Combatant aria = Made(0, true);
        EquipShortcut first = aria.Equipment[Weapon].Equipment!;
        var spare = new EquipShortcut(EquipSet.Weapon, BronzeSword, 1, 1);
        spare.SetName("Spare %n");
        aria.Inventory.Add(spare, false, false, false);
        // Hero 1 starts with a staff, and Equip must refuse the sword by returning false.
        Assert.False(Made(1, true).Equipment.Equip(Weapon, new EquipShortcut(EquipSet.Weapon, BronzeSword, 1, 1), null, null, false));

        Assert.True(spare.Use(aria, [aria], false));

        Assert.Same(spare, aria.Equipment[Weapon].Equipment);
        // Single also proves that the spare left the inventory when it was put on; otherwise two
        // stacks would remain and it would throw.
        Assert.Same(first, aria.Inventory.Weapons.Stacks.Single());
        DataObject saved = aria.SaveGame();
        var restored = new Combatant(saved, false, new Group());
        Assert.Equal("Spare Bronze Sword", restored.Equipment[Weapon].Equipment!.GetName());
        // A vest rolled anew on loading would usually change MaxHP, so equal values show that the
        // roll was saved.
        Assert.Equal(aria.Status[MaxHP]!.GetValue(), restored.Status[MaxHP]!.GetValue());
        Assert.Equal(aria.Status[ATK]!.GetValue(), restored.Status[ATK]!.GetValue());
        Assert.Equal(saved.GetFile("equipment")!.ToString(), restored.SaveGame().GetFile("equipment")!.ToString());
    }
}
