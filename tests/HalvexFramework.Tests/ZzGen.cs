/*
 * Fills framework settings with a few sample values and writes them out as XML files, one for each
 * kind of settings. The single test starts the framework, then assigns properties on the settings
 * it reaches through Halvex and passes the resulting data to W. Data is captured when W is called,
 * so a value has to be assigned before the matching call. Nothing is asserted; the test fails by
 * exception alone.
 */
using HalvexFramework.Abilities;
using HalvexFramework.HUD;
using HalvexFramework.Menu.Parts;
using HalvexFramework.Status;

namespace HalvexFramework.Tests;

public sealed class ZzGen : HeadlessFixture
{
    /// <summary>
    /// The key names both the data file and the file on disk. WriteAllText replaces an existing
    /// file but does not create folders, so /tmp/reach-gen must exist beforehand or the write
    /// throws.
    /// </summary>
    private static void W(string key, DataObject data) => File.WriteAllText("/tmp/reach-gen/" + key + ".xml", data.GetDataFile(key, false).GetXML());

    [Fact]
    public void Gen()
    {
        // Has to come first, because the nullable settings properties below are dereferenced with
        // the null check suppressed.
        StartFramework();
        EditorSettings ed = Halvex.EditorSettings!;
        ed.popupTypedItem = true; ed.popupTypedQuest = true;
        W("editorSettings", ed.GetData());
        Halvex.Backups!.numberOfBackups = 5;
        W("backupSettings", Halvex.Backups.GetData());
        W("animationTypes", Halvex.AnimationTypes!.GetData());
        Halvex.AbilityDevelopments!.data = [new AbilityDevelopment("Warrior Arts") { atLevel = [new LearnAbility { showNotification = false }] }];
        W("abilityDevelopments", Halvex.AbilityDevelopments.GetData());
        W("learnSetting", new LearnAbilitySetting { abilityDevelopmentID = [1] }.GetData());
        Halvex.HUDs!.data = [
            new HUDSetting { name = "Controls", type = HUDType.Control, settings = new ControlHUDSetting { element = [new HUDControl(), new HUDControl { type = HUDControlType.Joystick, keyID = 2, keyID2 = 3 }] } },
            new HUDSetting { name = "Shortcuts", type = HUDType.Combatant, settings = new CombatantHUDSetting { element = [new HUDStatus { type = HUDStatusType.Shortcut, shortcut = new ShortcutHUD() }] } },
        ];
        W("huds", Halvex.HUDs.GetData());
        Halvex.MenuScreens!.data = [new HalvexFramework.Menu.MenuScreen { name = "Trees", part = [new AbilityTreeMenuPart(), new StatusValueUpgradeMenuPart()] }];
        W("menuScreens", Halvex.MenuScreens.GetData());
        Halvex.AbilityTrees!.data = [new AbilityTree("Arts") { ability = [new AbilityLeaf { ability = new AbilitySelection { abilityID = 1 }, learnCost = [new LearnCost { type = LearnCostType.Experience, statusID = 4, costValue = new(5) }] }] }];
        W("abilityTrees", Halvex.AbilityTrees.GetData());
        // Unlike the sections above, which replace the whole data list, this changes the first
        // existing entry, so it throws if the started framework has no status development.
        Halvex.StatusDevelopments!.data[0].upgrade = [new StatusValueLeaf { statusID = 5, change = 2 }];
        W("statusDevelopments", Halvex.StatusDevelopments.GetData());
    }
}
