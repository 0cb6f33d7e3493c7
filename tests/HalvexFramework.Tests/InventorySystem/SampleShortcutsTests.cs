using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.Tests.InventorySystem;

// The sample heroes' shortcut slots: commands first, then their abilities and the group's medicine.
public sealed class SampleShortcutsTests : HeadlessFixture
{
    private readonly ExpectedLog log;

    public SampleShortcutsTests()
        : base(startEngine: false)
    {
        log = ExpectErrors();
        Halvex.Initialize(SampleProject.Load());
    }

    // Content is queued as it is gained: a hero who joined later never saw the earlier start items come in, while
    // the group list shows every hero's ability side by side.
    [Fact]
    public void AfterAFewTicksTheHeroesHoldAttackDefendEscapeTheirAbilityAndTheMedicineGainedSinceTheyJoined()
    {
        Group player = Halvex.Game.ActiveGroup;
        Halvex.CombatantGroups!.Get(0)!.Join(player);

        foreach (Combatant hero in player.GetGroup())
        {
            for (int tick = 0; tick < 8; tick++)
            {
                hero.Shortcuts.CheckAutoAdd();
                player.Shortcuts.CheckAutoAdd();
            }
        }

        Assert.Equal(2, Halvex.ShortcutSettings!.shortcutListCount);
        Assert.Equal(
            ["Aria: Attack, Defend, Escape, Slash, Steal | Potion, Ether, Antidote", "Bren: Attack, Defend, Escape, Fire | Ether, Antidote", "Cato: Attack, Defend, Escape, Heal | Antidote"],
            player.GetGroup().Select(Slots));
        GroupShortcutList shared = player.Shortcuts.GetList(0)!;
        Assert.Equal(["Aria: Slash", "Aria: Steal", "Bren: Fire", "Cato: Heal"],
            Enumerable.Range(0, 4).Select(i => shared[i] is { } slot ? slot.Owner!.GetName() + ": " + slot.Shortcut!.GetName() : string.Empty));
        Assert.Equal(0, player.Shortcuts.QueueCount);
        Assert.DoesNotContain(log.Warnings, w => w.Contains("\"shortcutSettings\"", StringComparison.Ordinal));
    }

    private static string Slots(Combatant hero)
    {
        CombatantShortcutList list = hero.Shortcuts.GetList(0)!;
        string Names(int from, int to) => string.Join(", ", Enumerable.Range(from, to - from + 1).Select(i => list[i]).OfType<IShortcut>().Select(s => s.GetName()));
        return hero.GetName() + ": " + Names(0, 7) + " | " + Names(8, 11);
    }
}
