/*
 * Triggers an ability lesson and two joins in the loaded sample project, then reads the texts
 * waiting in the GUI's notification queue for that kind of event. The constructor loads the
 * project and sets the game running before each test.
 */
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.Events.Dialogue;

// The sample's notifications of learned abilities and heroes joining, in its "Notification" box with its default texts.
public sealed class SampleNotificationTests : HeadlessFixture
{
    private const int Heal = 2;
    private const int Cato = 2;

    public SampleNotificationTests()
    {
        Halvex.Initialize(SampleProject.Load());
        Halvex.Game.Running = true;
    }

    private static List<GUIBox> Queue(string key) => [.. Halvex.GUI!.GetNotifications(key)];

    [Fact]
    public void ALeaderLearningHealIsToldInTheNotificationBox()
    {
        // The group has to join first, since the leader is taken from the active group.
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        Combatant aria = Halvex.Game.ActiveGroup.Leader!;

        Assert.True(aria.Abilities.Learn(Heal, 1, true, false));

        GUIBox box = Assert.Single(Queue(NotificationKeys.Inventory));
        Assert.Equal("Notification", box.settings.name);
        Assert.Equal("Aria learned Heal", ShownBoxes.Text(box));
    }

    [Fact]
    public void HeroesJoiningAreToldOneAfterTheOther()
    {
        Group party = Halvex.Game.ActiveGroup;
        // Both heroes start in groups of their own, so only the Join calls below bring them into
        // the party.
        Combatant first = Halvex.Combatants!.Create(Cato, new Group())!;
        Combatant second = Halvex.Combatants.Create(0, new Group())!;

        party.Join(first, true, false);
        party.Join(second, true, false);

        List<GUIBox> queue = Queue(NotificationKeys.PlayerGroup);
        Assert.Equal(["Cato joines the group.", "Aria joines the group."], queue.Select(ShownBoxes.Text));
        // Both boxes are queued at once, but just one is registered; the other waits its turn.
        Assert.Single(queue, b => b.registered);
        // Twenty ticks of 0.125 make 2.5 seconds, enough for the first box to leave the queue
        // while the second remains.
        for (int tick = 0; tick < 20; tick++)
        {
            Halvex.GUI!.Tick(0.125f);
        }
        Assert.Equal(["Aria joines the group."], Queue(NotificationKeys.PlayerGroup).Select(ShownBoxes.Text));
    }
}
