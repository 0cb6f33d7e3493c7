/*
 * Reads a stored XML definition that fills every public field of CombatantSetting, writes it back
 * and demands the same text and the same asset look-up. The look-up built here supplies the
 * objects that the XML refers to, and a reflection check makes sure the fixture covers the whole
 * class.
 */
using System.Collections;
using System.Reflection;
using Engine.Content;
using Engine.Objects;
using HalvexFramework.Combatants;
using HalvexFramework.XML;

namespace HalvexFramework.Tests.Combatants;

public class CombatantSettingFixtureTests : HeadlessFixture
{
    private static string Fixture() => File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Combatants", "Fixtures", "combatant.xml"));

    [Fact]
    public void AFullyFilledDefinitionReadsAndWritesBackToTheSameText()
    {
        var prefab = new GameObject("Model");
        var initEvent = new HalvexGameEvent();
        var battleEvent = new HalvexBattleEvent();
        // Order matters in these lists: initEvent is first among the event assets, and the look-up
        // rebuilt while writing must match this one.
        var lookUp = new AssetLookUp
        {
            textures = [new Texture2D(1, 1)],
            gameObjects = [prefab],
            eventAssets = [initEvent, new HalvexGameEvent(), battleEvent],
        };
        string text = Fixture();
        var setting = new CombatantSetting();

        setting.SetData(new XMLParser(text, lookUp).Parse());
        HalvexDataFile written = setting.GetData().GetDataFile("combatant", false);

        // A public field added to CombatantSetting is checked here without further work, and if it
        // stays null or an empty collection the test fails until combatant.xml fills it. Plain
        // numbers and switches are never null, so for them this check says nothing.
        Assert.All(typeof(CombatantSetting).GetFields(BindingFlags.Public | BindingFlags.Instance), field =>
        {
            object? value = field.GetValue(setting);
            Assert.True(value != null && (value is not ICollection list || list.Count > 0), field.Name + " is not filled");
        });
        Assert.Equal((prefab, initEvent), (setting.prefab, setting.eventSettings.initGameEvent));
        Assert.Equal([1, 11], setting.startEquipment.Select(e => e.startLevel));
        // The comparison is exact, so a change in key order or number format fails it too.
        Assert.Equal(text, written.GetXML());
        Assert.True(lookUp.CompareTo(written.LookUp));
    }
}
