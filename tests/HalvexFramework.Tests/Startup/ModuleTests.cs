/*
 * Checks what a framework run is put together from: feature handlers, hook slots, text-code
 * families and icon codes. The first two tests start the framework on a HeadlessFixture of their
 * own, because they look at a freshly started run. The other two start nothing and read
 * FrameworkRun.Current as it stands. Both code tests are about list order, so moving a
 * registration can fail them even when no code is added or removed.
 */
using HalvexFramework.UI;
using C = HalvexFramework.TextSystem.TextCode;

namespace HalvexFramework.Tests.Startup;

public class ModuleTests
{
    [Fact]
    public void TheFeaturesHandlersAreTheirModulesSlotsAndAFreshRunHasFreshOnes()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();
        object[] before = Handlers();
        ServiceRegistry services = FrameworkRun.Current.Services;

        // The comparison goes entry by entry, so this list must keep the order of Handlers()
        // below.
        Assert.Equal([services.Get<HalvexFramework.Quests.QuestHandler>(), services.Get<HalvexFramework.Bestiary.LogHandler>(), services.Get<HalvexFramework.Bestiary.BestiaryHandler>()], before);
        // The old handlers stay referenced by the array, so the second start can be compared with
        // them pair by pair, by reference.
        Halvex.Reset();
        fixture.StartFramework();
        Assert.All(Handlers().Zip(before), pair => Assert.NotSame(pair.First, pair.Second));

        static object[] Handlers() => [Halvex.Game.Quests, Halvex.Game.Logs, Halvex.Game.Bestiary];
    }

    // A hook a module forgets to fill keeps its do-nothing default, and the model's call then does nothing.
    [Fact]
    public void EveryHookSlotOfAFreshRunHoldsItsModulesHook()
    {
        using var fixture = new HeadlessFixture(1920, 1080);
        fixture.StartFramework();

        // Reflection picks up each writable interface property, so a new slot is covered without
        // touching this test. A default is recognised only by a type name beginning with "No", so
        // a new default needs such a name to be caught here.
        IEnumerable<string> unfilled = from slot in typeof(FrameworkRun).GetProperties()
                                       where slot.PropertyType.IsInterface && slot.CanWrite
                                       let hook = slot.GetValue(FrameworkRun.Current)!
                                       where hook.GetType().Name.StartsWith("No", StringComparison.Ordinal)
                                       select slot.Name + " holds " + hook.GetType().Name;
        Assert.Empty(unfilled);
        Assert.IsType<HalvexFramework.Bestiary.BestiaryLearningHook>(FrameworkRun.Current.BestiaryLearning);
        Assert.IsType<HalvexFramework.Quests.QuestsAfterLoad>(FrameworkRun.Current.GroupsLoaded);
    }

    // Each subsystem's codes sit where the replacement read them before: a family reads what the ones before it inserted.
    [Theory]
    [InlineData(C.Ability, C.Log, C.ItemType)]
    [InlineData(C.EquipmentPart, C.LogType, C.LogText)]
    [InlineData(C.LogType, C.LogText, C.SceneObject)]
    [InlineData(C.SceneObjectType, C.Quest, C.QuestType)]
    [InlineData(C.QuestType, C.QuestTask, C.StatusType)]
    [InlineData(C.DefenceAttribute, C.Shop, C.Faction)]
    public void ASubsystemsTextCodesKeepTheirPlaceInTheWalk(string before, string family, string after)
    {
        // A family is identified by its first guard alone.
        var guards = FrameworkRun.Current.TextCodes.Families.Select(f => f.Guards[0]).ToList();

        // The family must have a neighbour on both sides: a missing guard gives index -1, and the
        // lookup at -2 then throws.
        int at = guards.IndexOf(family);
        Assert.Equal((before, after), (guards[at - 1], guards[at + 1]));
    }

    [Fact]
    public void EveryIconCodeComesBeforeTheShorterCodesItBeginsWith()
    {
        var codes = new List<string>();
        for (int i = 0; i < FrameworkRun.Current.IconCodes.Count; i++)
        {
            codes.Add(FrameworkRun.Current.IconCodes[i].Code);
        }

        // Each code is compared with the ones before it. With "#a" at 2 and "#a1" at 5 the result
        // is "#a1 after #a"; equal codes are let through.
        IEnumerable<string> late = from a in Enumerable.Range(0, codes.Count)
                                   from b in Enumerable.Range(0, a)
                                   where codes[a] != codes[b] && codes[a].StartsWith(codes[b], StringComparison.Ordinal)
                                   select codes[a] + " after " + codes[b];
        Assert.Empty(late);
        Assert.Contains(C.QuestTaskIcon, codes);
        Assert.Contains(C.ShopIcon, codes);
        Assert.Same(FrameworkRun.Current.IconCodes.Find("#log.icontype3#", 0), FrameworkRun.Current.IconCodes.Find("x#log.icontype3#", 1));
        Assert.Equal(C.Log_TypeIcon, MultiContentIconCodes.Find("#log.icontype3#", 0)?.Code);
    }
}
