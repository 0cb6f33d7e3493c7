using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.Status;
using HalvexFramework.Tests.Interface;

namespace HalvexFramework.Tests.Bestiary;

/// <summary>
/// Combatants Aria (the hero leading the player group), Slime (type Slimes below Beast), Goblin (starts as a Mage at
/// level 3, class level 2), Ghost (not scanable) and Dragon (no bestiary entry); one attack attribute with two
/// sub-attributes, defence attributes of two and one; the areas Field (Outside) and Cave (Underground). The
/// bestiary is used and every notification is shown and queued, so their order can be read.
/// </summary>
public abstract class BestiaryProject : HeadlessFixture
{
    protected const int Slime = 1, Goblin = 2, Ghost = 3, Dragon = 4;
    protected const int Field = 0, Cave = 1;

    protected BestiaryProject()
    {
        StartFramework();
        Halvex.CombatantTypes!.data = [new CombatantType("Beast"), new CombatantType("Slimes") { isSubType = true, parentTypeID = 0 }];
        Halvex.CombatantTypes.SetRealIDs();
        Halvex.Classes!.data = [new Class("Warrior"), new Class("Mage")];
        Halvex.Classes.SetRealIDs();
        Halvex.Combatants!.data =
        [
            new CombatantSetting("Aria"),
            new CombatantSetting("Slime") { typeID = 1 },
            new CombatantSetting("Goblin") { startClassID = 1, startLevel = 3, startClassLevel = 2 },
            new CombatantSetting("Ghost") { notScanable = true },
            new CombatantSetting("Dragon") { noBestiaryEntry = true },
        ];
        Halvex.Combatants.SetRealIDs();
        Halvex.AttackAttributes!.data =
            [new AttackAttributeSetting("Elements") { attribute = [new AttackSubAttribute("Fire"), new AttackSubAttribute("Ice")] }];
        Halvex.AttackAttributes.SetRealIDs();
        Halvex.DefenceAttributes!.data =
        [
            new DefenceAttributeSetting("Resist") { attribute = [new DefenceSubAttribute("Fire"), new DefenceSubAttribute("Ice")] },
            new DefenceAttributeSetting("Body") { attribute = [new DefenceSubAttribute("Hard")] },
        ];
        Halvex.DefenceAttributes.SetRealIDs();
        Halvex.AreaTypes!.data = [new AreaType("Outside"), new AreaType("Underground")];
        Halvex.AreaTypes.SetRealIDs();
        Halvex.Areas!.data = [new Area("Field"), new Area("Cave") { typeID = 1 }];
        Halvex.Areas.SetRealIDs();
        Settings.useBestiary = true;
        Settings.queueNotifications = true;
        foreach (BestiaryNotification notification in Notifications)
        {
            notification.show = true;
        }
        Book.Clear();
        Hero = Make(0, Halvex.Game.ActiveGroup);
    }

    protected static BestiaryHandler Book => Halvex.Game.Bestiary;

    protected static BestiarySettings Settings => Halvex.GameSettings!.bestiary;

    protected Combatant Hero { get; }

    protected static MarkNewContentType MarkType
    {
        set => Halvex.InventorySettings!.markNewContent.markNewContent.markType = value;
    }

    private static BestiaryNotification[] Notifications =>
        [Settings.entryAddedNotification, Settings.entryRemovedNotification, Settings.entryUpdatedNotification, Settings.entryCompletedNotification];

    /// <summary>An initialised combatant of the definition, in the group or a new enemy group.</summary>
    protected static Combatant Make(int id, Group? group = null)
    {
        Combatant combatant = Halvex.Combatants!.Create(id, group ?? new Group(1))!;
        combatant.Init();
        return combatant;
    }

    /// <summary>The bestiary notifications shown so far, in order; reading them empties the queue.</summary>
    protected static string[] Notices()
    {
        string[] texts = [.. Halvex.GUI.GetNotifications(NotificationKeys.Bestiary).Select(ShownBoxes.Text)];
        Halvex.GUI.ClearNotifications();
        return texts;
    }
}
