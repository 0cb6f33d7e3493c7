/*
 * Checks the starting values, level growth, class bonuses, saving and difficulty scaling of the
 * sample project's combatants. Made creates a combatant from its definition and initialises it
 * without start equipment, so the expected numbers come from development, class and difficulty
 * alone. The tests then read status values by the IDs held in the constants.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Status;

// The sample heroes grow by their development and class bonuses; the monsters grow with the difficulty.
public sealed class SampleStatusTests : HeadlessFixture
{
    /// <summary>
    /// Status value IDs of the sample project; they have to follow the order in which it lists its
    /// values.
    /// </summary>
    private const int HP = 0;
    private const int MaxHP = 2;
    private const int MaxMP = 3;
    private const int EXP = 4;
    private const int ATK = 5;
    private const int MAG = 7;

    public SampleStatusTests()
        : base(startEngine: false)
    {
        Halvex.Initialize(SampleProject.Load());
    }

    private static Combatant Made(int index, Group? group = null)
    {
        Combatant combatant = Halvex.Combatants!.Create(index, group)!;
        // Without the start equipment: the vest's rolled MaxHP would move the values these tests read.
        CombatantSetting setting = combatant.Setting;
        // The definition's own start level and class are passed on, so only the equipment differs
        // from a usual start.
        combatant.Init(setting.startLevel, setting.startClassLevel, setting.startClassID, true, false, true, true);
        return combatant;
    }

    [Fact]
    public void AriaLevelsUpWithExperienceAndComesBackFromHerSaveAsSheWas()
    {
        Combatant aria = Made(0, Halvex.Game.ActiveGroup);
        Assert.Equal((1, 40, 40, 11), (aria.Status.Level, aria.Status[MaxHP]!.GetValue(), aria.Status[HP]!.GetValue(), aria.Status[ATK]!.GetValue()));

        aria.Status[EXP]!.AddValue(25, false, false, true, false, false, false);

        // 20 experience reach level 2; the Warrior's 3 ATK stay on top of the development's 10.
        Assert.Equal((2, 25, 48, 13), (aria.Status.Level, aria.Status[EXP]!.GetValue(), aria.Status[MaxHP]!.GetValue(), aria.Status[ATK]!.GetValue()));
        // Levelling up raised MaxHP from 40 to 48 but did not refill HP. The loss of 15 therefore
        // starts from 40 and leaves the 25 expected after loading.
        aria.Status[HP]!.AddValue(-15, false, true, false, false, false, false);

        DataObject saved = aria.SaveGame();
        // Built from the save data alone and in a group of its own, so nothing can be carried over
        // from the live Aria.
        var restored = new Combatant(saved, false, new Group());

        Assert.Equal((2, 25, 48, 25, 13), (restored.Status.Level, restored.Status[EXP]!.GetValue(), restored.Status[MaxHP]!.GetValue(),
            restored.Status[HP]!.GetValue(), restored.Status[ATK]!.GetValue()));
        // The saved development values are keyed by level as text, with one entry for each of the
        // two levels reached.
        Assert.Equal(saved.GetFile("status")!.GetFile("baseDevSV")!.GetArrayData<int>()!.Keys, ["1", "2"]);
    }

    [Fact]
    public void EachClassBringsItsBonus()
    {
        Combatant bren = Made(1);
        Combatant cato = Made(2);

        Assert.Equal((8, 10), (bren.Status[MAG]!.GetValue(), bren.Status[MaxMP]!.GetValue()));
        Assert.Equal((5, 15), (cato.Status[MAG]!.GetValue(), cato.Status[MaxMP]!.GetValue()));
    }

    [Fact]
    public void TheGoblinIsStrongerOnHard()
    {
        Combatant normal = Made(4, new Group(1));
        // The difficulty has to change between the two creations. The first Goblin is read after
        // the change and still has 35 HP and 11 ATK, so an existing combatant is not rescaled.
        Halvex.Game.Difficulty = 1;
        Combatant hard = Made(4, new Group(1));

        Assert.Equal((35, 35, 11), (normal.Status[MaxHP]!.GetValue(), normal.Status[HP]!.GetValue(), normal.Status[ATK]!.GetValue()));
        // HP equals the raised MaxHP, so the stronger Goblin starts at full health.
        Assert.Equal((52, 52, 13), (hard.Status[MaxHP]!.GetValue(), hard.Status[HP]!.GetValue(), hard.Status[ATK]!.GetValue()));
        Assert.False(hard.Status.IsDead);
    }
}
