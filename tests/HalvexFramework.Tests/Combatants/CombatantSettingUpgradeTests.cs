/*
 * Checks that CombatantSetting.SetData turns older keys into today's fields. Each entry of
 * Upgrades pairs a step that adds old keys with a check on the resulting definition, and the
 * theory applies the step to otherwise current data, reads it and runs the check. Entries come in
 * contrasting sets, since many upgrades depend on whether a key is present or on a second switch.
 * The last test reads current keys and expects no upgrade to run.
 */
using HalvexFramework.Animations;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;

namespace HalvexFramework.Tests.Combatants;

// Older data files of a definition, each read over the current keys and brought up to date.
public class CombatantSettingUpgradeTests
{
    // Current data always holds the chance switches; without them the chance upgrade runs.
    private static DataObject Current()
    {
        var data = new DataObject();
        data.Set("ownCounterChance", false);
        return data;
    }

    private static DataObject Number(float value)
    {
        var number = new DataObject();
        number.Set("value", value);
        return number;
    }

    /// <summary>
    /// One start equipment band. In the case that uses it, (5, 3) follows a band ending at 10, so
    /// its start moves to 11 and its end, now below the start, becomes 12. The band (20, 30)
    /// already lies after that and is kept.
    /// </summary>
    private static DataObject Band(int start, int max)
    {
        var band = new DataObject();
        band.Set("startLevel", start);
        band.Set("maxLevel", max);
        return band;
    }

    /// <summary>
    /// Event number i gets the chance 10 * (i + 1), so three events hold 10, 20 and 30 and a check
    /// can tell which one it is looking at.
    /// </summary>
    private static DataObject[] Events(int count)
    {
        var events = new DataObject[count];
        for (int i = 0; i < count; i++)
        {
            events[i] = new DataObject();
            events[i].Set("chance", 10f * (i + 1));
        }
        return events;
    }

    /// <summary>
    /// SetData does both the reading and the upgrading, so nothing else needs calling before the
    /// checks.
    /// </summary>
    private static CombatantSetting Read(DataObject data)
    {
        var setting = new CombatantSetting();
        setting.SetData(data);
        return setting;
    }

    /// <summary>
    /// A case holds a label, the step that writes the old keys and the check on the definition read
    /// from them.
    /// </summary>
    public static TheoryData<string, Action<DataObject>, Action<CombatantSetting>> Upgrades => new()
    {
        {
            "objectVariablesLocal replaces the object variables",
            d =>
            {
                // The newer object variables are filled as well, with alwaysInitialize true. The
                // check expects false, which shows that the old keys replace this object rather
                // than being merged into it.
                var current = new DataObject();
                current.Set("alwaysInitialize", true);
                d.Set("objectVariables", current);
                d.Set("useObjectVariables", true);
                d.Set("objectVariablesLocal", true);
                d.Set("objectVariablesID", "chest");
            },
            s => Assert.Equal((true, "chest", false), (s.objectVariables!.isLocal, s.objectVariables.objectVariablesID, s.objectVariables.alwaysInitialize))
        },
        {
            "objectVariablesLocal without object variables in use is ignored",
            d => d.Set("objectVariablesLocal", true),
            s => Assert.Null(s.objectVariables)
        },
        {
            "lootInventory false gives the loot tables",
            d => d.Set("lootInventory", false),
            s => Assert.Equal(CombatantLootOrigin.Loot, s.lootOrigin)
        },
        {
            "lootInventory true wins over a loot origin",
            d =>
            {
                // Both keys are present and disagree, and the old switch decides: true means the
                // start inventory, while false in the case before means the loot tables.
                d.Set("lootOrigin", (int)CombatantLootOrigin.Both);
                d.Set("lootInventory", true);
            },
            s => Assert.Equal(CombatantLootOrigin.StartInventory, s.lootOrigin)
        },
        {
            "amaMinFallTime with automatic move animations gives new thresholds",
            d =>
            {
                // This switch has to be on for the old thresholds to be taken over; the next case
                // leaves it out and gets no automatic animation settings.
                d.Set("autoMoveAnimation", true);
                d.Set("amaMinFallTime", 0.5f);
                d.Set("amaMinRunSpeed", 4f);
                d.Set("amaRunSpeedThreshold", 0.2f);
                d.Set("amaMinSprintSpeed", 8f);
                d.Set("amaSprintSpeedThreshold", 0.7f);
            },
            s =>
            {
                AutoAnimationSetting a = s.autoAnimation!;
                // The first five values come from the old keys. The sixth, 1, has no key here and
                // is the value the new settings end up with for minSpeedChange.
                Assert.Equal((0.5f, 4f, 0.2f, 8f, 0.7f, 1f), (a.minFallTime, a.minRunSpeed, a.runSpeedThreshold, a.minSprintSpeed, a.sprintSpeedThreshold, a.minSpeedChange));
            }
        },
        {
            "amaMinFallTime without automatic move animations is ignored",
            d => d.Set("amaMinFallTime", 0.5f),
            s => Assert.Null(s.autoAnimation)
        },
        {
            "shortcutListCount without its switch turns the switch on",
            d => d.Set("shortcutListCount", 3),
            s => Assert.Equal((true, 3), (s.ownShortcutListCount, s.shortcutListCount))
        },
        {
            "shortcutListCount with its switch keeps the switch",
            d =>
            {
                // The upgrade looks for the presence of the switch, so a stored false counts as a
                // choice and survives the count of 3.
                d.Set("ownShortcutListCount", false);
                d.Set("shortcutListCount", 3);
            },
            s => Assert.False(s.ownShortcutListCount)
        },
        {
            "buyPrice becomes a constant price whatever buyPriceValue said",
            d =>
            {
                // A formula price is stored next to the old buyPrice to show that the old key
                // wins: the type returns to Value and the whole number 120 is read as 120.
                var formula = new DataObject();
                formula.Set("type", (int)NumberValueType.Formula);
                formula.Set("id", 2);
                d.Set("buyPriceValue", formula);
                d.Set("buyPrice", 120);
            },
            s => Assert.Equal((NumberValueType.Value, 120f), (s.buyPriceValue.type, s.buyPriceValue.value))
        },
        {
            "start equipment bands follow each other",
            d => d.Set("startEquipment", new DataObject?[] { Band(1, 10), Band(5, 3), Band(20, 30) }),
            s => Assert.Equal([(1, 10), (11, 12), (20, 30)], s.startEquipment.Select(e => (e.startLevel, e.maxLevel)))
        },
        {
            "a missing ownCounterChance turns on the own counter, block and experience chances",
            d =>
            {
                // Current() stores this switch, and taking it out again is what sets off the
                // chance upgrade.
                d.GetData<bool>()!.Remove("ownCounterChance");
                d.Set("counterChance", Number(15));
                d.Set("experienceFactor", Number(2));
                d.Set("escapeChance", Number(40));
            },
            s =>
            {
                // All three switches turn on, even for the block chance, which has no data here
                // and therefore reads as 0.
                Assert.Equal((true, true, true), (s.ownCounterChance, s.ownBlockChance, s.ownExperienceFactor));
                Assert.Equal((15f, 0f, 2f), (s.counterChance!.value, s.blockChance!.value, s.experienceFactor!.value));
                // The escape chance and the action time are outside this upgrade: their switches
                // stay off. The stored 40 is still read, and the missing action time stays null.
                Assert.Equal((false, false, 40f, null), (s.ownEscapeChance, s.ownActionTime, s.escapeChance!.value, s.actionTime));
            }
        },
        {
            "animateDefend gives seven overrides in order, each from its own keys",
            d =>
            {
                string[] kinds = ["Defend", "Escape", "Death", "None", "Retreat", "EnterBattle", "JoinBattle"];
                // Kind number i gets i + 1 events, so the lengths 1 to 7 in the check prove that
                // no override took another kind's list. The event key starts in lower case, as in
                // "enterBattleEvent", while the switch keeps the capital, as in
                // "animateEnterBattle".
                for (int i = 0; i < kinds.Length; i++)
                {
                    d.Set("animate" + kinds[i], true);
                    d.Set(char.ToLowerInvariant(kinds[i][0]) + kinds[i][1..] + "Event", Events(i + 1));
                }
                d.Set("joinLookAt", true);
                // The grid move keys are set without ownGridMoveAnimation, so they must not add an
                // eighth override.
                d.Set("animateGridMove", true);
                d.Set("gridMoveEvent", Events(1));
            },
            s =>
            {
                Assert.Equal(
                    [BattleAnimationType.Defend, BattleAnimationType.Escape, BattleAnimationType.Death, BattleAnimationType.None,
                     BattleAnimationType.Retreat, BattleAnimationType.EnterBattle, BattleAnimationType.JoinBattle],
                    s.battleAnimation.Select(o => o.type));
                Assert.All(s.battleAnimation, o => Assert.True(o.animation.animate));
                Assert.Equal([1, 2, 3, 4, 5, 6, 7], s.battleAnimation.Select(o => o.animation.animation!.Length));
                // Override 1 is Escape with two events, and its second one was written with chance
                // 10 * 2 = 20. The chance is read back through GetData.
                Assert.Equal(20f, s.battleAnimation[1].animation.animation![1].GetData().GetData<float>()!["chance"]);
                // joinLookAt belongs to joining a battle, so it lands on the last override and on
                // no other.
                Assert.Equal([false, false, false, false, false, false, true], s.battleAnimation.Select(o => o.joinLookAt));
            }
        },
        {
            "animateDefend without an event list switches that animation off",
            d =>
            {
                // An animation needs both its switch and its events. Defend is on but has no event
                // list, and Death has a list but is off; both end up switched off, and the list of
                // Death is not kept.
                d.Set("animateDefend", true);
                d.Set("animateDeath", false);
                d.Set("deathEvent", Events(1));
            },
            s => Assert.Equal((false, false, null), (s.battleAnimation[0].animation.animate, s.battleAnimation[2].animation.animate, s.battleAnimation[2].animation.animation))
        },
        {
            "animateDefend with ownGridMoveAnimation gives an eighth override for grid moves",
            d =>
            {
                // The value is false, yet the upgrade runs, because the presence of animateDefend
                // is what counts.
                d.Set("animateDefend", false);
                d.Set("ownGridMoveAnimation", true);
                d.Set("animateGridMove", true);
                d.Set("gridMoveEvent", Events(3));
            },
            s =>
            {
                // The seven fixed kinds come first even though most have no keys here, so the grid
                // move override sits at index 7.
                Assert.Equal(8, s.battleAnimation.Length);
                Assert.Equal((BattleAnimationType.GridMove, true, 3), (s.battleAnimation[7].type, s.battleAnimation[7].animation.animate, s.battleAnimation[7].animation.animation!.Length));
            }
        },
        {
            "ownTurnStartEvents at the definition's level is read into the event settings",
            d =>
            {
                // These keys sit beside the definition's other keys instead of inside the event
                // settings. The empty turnEndEvents object must still arrive there as an object,
                // not as null.
                d.Set("ownTurnStartEvents", true);
                d.Set("ownTurnEndEvents", true);
                d.Set("turnEndEvents", new DataObject());
            },
            s => Assert.Equal((true, true, true), (s.eventSettings.ownTurnStartEvents, s.eventSettings.ownTurnEndEvents, s.eventSettings.turnEndEvents != null))
        },
        {
            "blockNotificationsAttributeImmunity moves the flying-text blocks",
            d =>
            {
                // These two flying-text values are true before the upgrade, and the notification
                // keys below say false. The check expects false, so the moved values overwrite
                // them.
                d.Set("blockFlyingTextsBlocking", true);
                d.Set("blockFlyingTextsLevelUp", true);
                d.Set("blockNotificationsAttributeImmunity", true);
                d.Set("blockNotificationsBlocking", false);
                d.Set("blockNotificationsCastCancel", true);
                d.Set("blockNotificationsLevelUp", false);
                d.Set("blockNotificationsMiss", true);
                // The status effect and status value blocks are not moved: they keep their names
                // and the values given here.
                d.Set("blockNotificationsStatusEffect", true);
                d.Set("blockNotificationsStatusValue", false);
            },
            s => Assert.Equal(
                (true, false, true, false, true, true, false),
                (s.blockFlyingTextsAttributeImmunity, s.blockFlyingTextsBlocking, s.blockFlyingTextsCastCancel, s.blockFlyingTextsLevelUp,
                 s.blockFlyingTextsMiss, s.blockNotificationsStatusEffect, s.blockNotificationsStatusValue))
        },
    };

    [Theory]
    [MemberData(nameof(Upgrades))]
    public void OlderKeysAreBroughtUpToDate(string upgrade, Action<DataObject> older, Action<CombatantSetting> check)
    {
        // The label serves to tell the cases apart in the test results and takes no part in the
        // upgrade.
        Assert.NotEmpty(upgrade);
        // The current keys must be in place before the older step runs, because one case removes a
        // key from them.
        DataObject data = Current();
        older(data);

        check(Read(data));
    }

    [Fact]
    public void CurrentDataRunsNoUpgrade()
    {
        DataObject data = Current();
        data.Set("lootOrigin", (int)CombatantLootOrigin.Both);
        data.Set("shortcutListCount", 4);
        // The count of 4 comes with its switch, so the switch stays false.
        data.Set("ownShortcutListCount", false);
        // Without blockNotificationsAttributeImmunity there is nothing to move, so this value is
        // read as it stands.
        data.Set("blockFlyingTextsMiss", true);

        CombatantSetting setting = Read(data);

        Assert.Equal((CombatantLootOrigin.Both, false, true), (setting.lootOrigin, setting.ownShortcutListCount, setting.blockFlyingTextsMiss));
        // The chance switch is present, so no chances are created, and without buyPrice the
        // default price of 50 remains.
        Assert.Equal((false, null, 50f), (setting.ownCounterChance, setting.counterChance, setting.buyPriceValue.value));
        Assert.Empty(setting.battleAnimation);
        Assert.False(setting.eventSettings.ownTurnStartEvents);
    }
}
