/*
 * Reads HUD definitions from XML text and checks the settings objects that result, along with the
 * warnings logged on the way. Most tests pass a snippet through Parse and a test project into
 * HUDsSettings, and Only returns the single definition. Write turns a definition back into XML, so
 * two definitions can be compared by their whole stored content. Bad data is expected to load with
 * defaults and one warning that names the trouble.
 */
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.XML;

namespace HalvexFramework.Tests.HUDs;

/// <summary>The huds list and its definitions as read from data: defaults, older layouts, type changes and refused class names.</summary>
public sealed class HUDDefinitionTests : HeadlessFixture
{
    // The current layout of a console HUD on box 2 with a toggle key.
    private const string Current = """
        <huds><_subarrays><data>
          <0 guiBoxID="2" type="6" >
            <_string><name><![CDATA[Log]]></name></_string>
            <toggleKey keyID="3" ><_bool useKey="True" onlyWhileKey="True" toggleStartState="False" /></toggleKey>
            <settings>
              <_bool consoleTabs="True" consoleAllTab="True" consoleAllTabFirst="False" />
              <_string><_type><![CDATA[UI.ConsoleHUDSetting]]></_type></_string>
            </settings>
          </0>
        </data></_subarrays></huds>
        """;

    // The same definition as older files stored it: the type's and the toggle key's fields in the definition itself.
    private const string Older = """
        <huds><_subarrays><data>
          <0 guiBoxID="2" type="6" keyID="3" >
            <_string><name><![CDATA[Log]]></name></_string>
            <_bool useKey="True" onlyWhileKey="True" toggleStartState="False" consoleTabs="True" consoleAllTab="True" consoleAllTabFirst="False" />
          </0>
        </data></_subarrays></huds>
        """;

    private static DataObject Parse(string xml) => new XMLParser(xml).Parse();

    /// <summary>
    /// Equal text means equal stored fields, so a comparison also covers fields that no test names.
    /// </summary>
    private static string Write(HUDSetting hud) => XMLWriter.Write(hud.GetData(), "hud", 0, new AssetLookUp());

    private static HUDSetting Only(string xml)
    {
        // The list is built straight from a project, so these tests need no started framework.
        var huds = new HUDsSettings(TestProject.Create(("huds", Parse(xml))));
        return Assert.Single(huds.data);
    }

    [Fact]
    public void AnEmptyProjectHasTheDefaultHUDAndIDsOutsideTheListReadAsNotFound()
    {
        StartFramework();
        HUDsSettings huds = Halvex.HUDs!;

        HUDSetting first = Assert.Single(huds.data);
        Assert.Equal(("Default HUD", HUDType.Information, true, false), (first.name, first.type, first.Toggle, first.Blocked));
        Assert.IsType<InformationHUDSetting>(first.settings);
        // An ID outside the list falls back to the first HUD in Get, while GetName reports it as
        // not found. Callers that must tell the two apart cannot rely on Get.
        Assert.Same(first, huds.Get(5));
        Assert.Equal("HUD(5) not found", huds.GetName(5));
        Assert.Equal("New", huds.GetName(huds.Add()));
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void AnOlderDefinitionReadsEqualToTheCurrentLayout()
    {
        HUDSetting current = Only(Current);
        HUDSetting older = Only(Older);

        // The older text names no settings class, so the class follows from type 6, and the
        // console fields move from the definition into the settings object.
        ConsoleHUDSetting console = Assert.IsType<ConsoleHUDSetting>(older.settings);
        Assert.Equal((true, true, false), (console.consoleTabs, console.consoleAllTab, console.consoleAllTabFirst));
        Assert.Equal((true, 3, true, false), (older.toggleKey.useKey, older.toggleKey.keyID, older.toggleKey.onlyWhileKey, older.toggleKey.toggleStartState));
        // Comparing the written text shows that an older definition is saved in the current
        // layout, including the class name it lacked.
        Assert.Equal(Write(current), Write(older));
        Assert.Contains("UI.ConsoleHUDSetting", Write(current), StringComparison.Ordinal);
    }

    [Fact]
    public void ACopyWritesAndReadsTheDefinitionAsItIs()
    {
        var huds = new HUDsSettings(TestProject.Create(("huds", Parse(Current))));

        int copy = huds.Copy(0);

        Assert.Equal(Write(huds.data[0]), Write(huds.data[copy]));
        // The copy needs a settings object of its own, or an edit to one HUD would change the
        // other.
        Assert.NotSame(huds.data[0].settings, huds.data[copy].settings);
    }

    [Fact]
    public void ChangingTheTypeKeepsTheFieldsBothTypesHave()
    {
        var hud = new HUDSetting { type = HUDType.Console };
        // Creates the settings object that fits the current type. It must be called again after
        // each change of type, as setting the type alone leaves the old object in place.
        hud.EditorAutoSetup("settings");
        ConsoleHUDSetting console = Assert.IsType<ConsoleHUDSetting>(hud.settings);
        console.useTitle = true;
        console.title = ["Log"];
        console.consoleTabs = true;

        hud.type = HUDType.Information;
        hud.EditorAutoSetup("settings");

        InformationHUDSetting information = Assert.IsType<InformationHUDSetting>(hud.settings);
        // The title fields exist on both settings classes and carry over to the new object.
        // consoleTabs has no place there and is dropped.
        Assert.Equal((true, "Log"), (information.useTitle, information.title![0]));
        // A stored type outside the list keeps whatever settings the definition has.
        hud.type = (HUDType)42;
        // No settings class belongs to 42, so the object stays the very same one and nothing the
        // user entered is lost.
        hud.EditorAutoSetup("settings");
        Assert.Same(information, hud.settings);
    }

    /// <summary>
    /// The names cover a class that is not a HUD setting, an assembly-qualified name, a generic
    /// form and a class from the system library. Each must be refused, even where it mentions the
    /// right class.
    /// </summary>
    [Theory]
    [InlineData("UI.GUIBoxSetting")]
    [InlineData("HalvexFramework.HUD.ConsoleHUDSetting, HalvexFramework")]
    [InlineData("UI.ConsoleHUDSetting`1[[System.Object]]")]
    [InlineData("System.IO.FileInfo")]
    public void ASettingsClassNameOfNoHUDTypeIsRefusedWithOneWarningAndTheTypesDefaults(string typeName)
    {
        string xml = Current.Replace("UI.ConsoleHUDSetting", typeName, StringComparison.Ordinal);

        HUDSetting hud = Only(xml);

        ConsoleHUDSetting console = Assert.IsType<ConsoleHUDSetting>(hud.settings);
        // The XML sets consoleTabs to True, so False shows that the refused record's fields are
        // dropped and the type's defaults are used instead.
        Assert.False(console.consoleTabs);
        string warning = Assert.Single(Logged.Warnings);
        Assert.Contains("\"Log\"", warning, StringComparison.Ordinal);
        Assert.Contains(typeName, warning, StringComparison.Ordinal);
    }

    [Fact]
    public void ACompassReadsOlderElementsAndImagesAndWarnsOnceAboutRecordsItsElementsLack()
    {
        // Mixes older keys with gaps: a single bgImage, elements under navigationElement, and a
        // display range of 0. Elements 1 and 2 lack the record their type needs, while element 3
        // has its interaction record and must not be reported.
        const string xml = """
            <huds><_subarrays><data>
              <0 type="4" >
                <_string><name><![CDATA[Compass]]></name></_string>
                <settings>
                  <_bool showBackground="True" />
                  <_float navDisplayRange="0" />
                  <_string><_type><![CDATA[UI.NavigationHUDSetting]]></_type></_string>
                  <bgImage color="3" />
                  <_subarrays>
                    <navigationElement>
                      <0 type="2" />
                      <1 type="5" />
                      <2 type="6" />
                      <3 type="5" ><interaction><_bool any="False" savePoint="True" /></interaction></3>
                    </navigationElement>
                  </_subarrays>
                </settings>
              </0>
            </data></_subarrays></huds>
            """;
        var huds = new HUDsSettings(TestProject.Create(("huds", Parse(xml))));

        NavigationHUDSetting compass = Assert.IsType<NavigationHUDSetting>(huds.data[0].settings);
        // The stored numbers 2, 5 and 6 read as East, Interaction and Combatant, in the order of
        // the list.
        Assert.Equal([HUDNavigationType.East, HUDNavigationType.Interaction, HUDNavigationType.Combatant, HUDNavigationType.Interaction],
            compass.element.Select(e => e.type));
        Assert.Equal(3, Assert.Single(compass.image.backgroundImage).color);
        Assert.True(compass.element[3].interaction!.savePoint);
        // A range of 0 is raised to the minimum, and the warning still reports the stored 0.
        Assert.Equal(NavigationHUDSetting.MinDisplayRange, compass.DisplayRange);
        // All the trouble in one HUD is gathered into a single warning, so each part is looked for
        // in the same text.
        string warning = Assert.Single(Logged.Warnings);
        Assert.Contains("\"Compass\"", warning, StringComparison.Ordinal);
        Assert.Contains("\"navDisplayRange\" is 0", warning, StringComparison.Ordinal);
        Assert.Contains("element 1 (Interaction) has no \"interaction\"", warning, StringComparison.Ordinal);
        Assert.Contains("element 2 (Combatant) has no \"rangeCombatant\"", warning, StringComparison.Ordinal);
        Assert.DoesNotContain("element 3", warning, StringComparison.Ordinal);
        // Missing records do not stop the HUD from being created.
        Assert.IsType<HUDInstance>(Assert.Single(huds.CreateHUDs()));
    }

    [Fact]
    public void ATitleSwitchedOnWithoutItsTextsIsEmptyWithOneLoadWarning()
    {
        // Swapping the attribute switches the title on while the record holds no title texts.
        // GetTitle must then return an empty string rather than fail.
        string xml = Current.Replace("consoleTabs=\"True\"", "useTitle=\"True\"", StringComparison.Ordinal);

        HUDSetting hud = Only(xml);

        Assert.Equal(string.Empty, hud.settings.GetTitle(null));
        Assert.Contains("\"title\"", Assert.Single(Logged.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void AGUIBoxIDOutsideTheListMakesTheFirstBoxWithOneWarning()
    {
        StartFramework();
        GUIBoxesSettings boxes = Halvex.GUIBoxes!;

        GUIBox first = boxes.Create(7);
        // The second call repeats the bad ID to show that the warning is given once per ID, not
        // once per box.
        GUIBox second = boxes.Create(7);

        Assert.Same(boxes.data[0], first.settings);
        Assert.Same(boxes.data[0], second.settings);
        Assert.Contains("GUI box 7", Assert.Single(Logged.Warnings), StringComparison.Ordinal);
    }

    [Fact]
    public void OlderImageAndElementKeysBecomeTheCurrentFields()
    {
        var image = new HUDImageSettings();
        image.SetData(Parse("""
            <image fgRelativeTo="8" >
              <_bool showBackground="False" showForeground="True" fgRelative="False" />
              <fgImage><_floatarrays><bounds 1 2 30 40 /></_floatarrays></fgImage>
              <bgImage><_floatarrays><bounds 5 5 5 5 /></_floatarrays></bgImage>
            </image>
            """));
        // The background image has bounds, but its switch is off, so it is left out of the list.
        // The foreground is switched on and becomes the only entry of its list.
        Assert.Empty(image.backgroundImage);
        RelativeImage foreground = Assert.Single(image.foregroundImage);
        // The stored fgRelativeTo of 8 becomes the LowerRight anchor, and 30 is the third number
        // of the stored bounds.
        Assert.Equal((false, Engine.ImmediateGUI.TextAnchor.LowerRight, 30f), (foreground.isRelative, foreground.relativeTo, foreground.bounds.width));

        var element = new TestHUDElement();
        element.SetData(Parse("""
            <element>
              <_bool forceSize="True" />
              <_floatarrays><bounds 10 20 300 40 /></_floatarrays>
            </element>
            """));
        // The four stored numbers split into a position of 10, 20 and a size of 300 by 40. They
        // are absolute sizes, so both percent switches must be off, and forceSize turns off the
        // adjusting of width and height.
        HUDElementBounds bounds = element.bounds;
        Assert.Equal((10f, 20f, 300f, 40f), (bounds.position.x, bounds.position.y, bounds.width, bounds.height));
        Assert.Equal((false, false, false, false), (bounds.isPercentWidth, bounds.isPercentHeight, bounds.adjustWidth, bounds.adjustHeight));
    }
}
