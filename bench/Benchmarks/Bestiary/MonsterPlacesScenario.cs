using Benchmarks.Shared;
using Benchmarks.UI;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Game;
using HalvexFramework.HUD;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.TextSystem;

namespace Benchmarks.Bestiary;

/// <summary>
/// The bestiary by place on the sample project: 200 entries (the sample's three monsters at many levels) met in 20
/// areas of two area types, ten to an area, in an open area part of four boxes side by side with the first area's
/// entries and the first entry's page. A refresh of every level, an entry key step in the entry box (each entry's
/// page shown from its kept copy), and a GUI frame with the screen open and nothing changing. The sample's HUDs are
/// left out.
/// </summary>
public sealed class MonsterPlacesScenario : IDisposable
{
    public const int Areas = 20;
    public const int Entries = 200;

    private readonly string folder;

    public MonsterPlacesScenario()
    {
        folder = Directory.CreateTempSubdirectory("monster-places-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1920, 1080, 1.0 / 60.0), folder);
        Halvex.Reset();
        Halvex.Initialize(StartupProjects.Sample());
        Halvex.HUDs!.data = [];
        Halvex.HUDs.SetRealIDs();
        Halvex.Areas!.data = [.. Enumerable.Range(0, Areas).Select(a => new Area("Area " + a) { typeID = a % 2 })];
        Halvex.Areas.SetRealIDs();
        Halvex.Game.Running = true;
        // Each level its own entry.
        Halvex.GameSettings!.bestiary.separation = true;
        Halvex.Game.Bestiary.SetSettings();
        for (int i = 0; i < Entries; i++)
        {
            Halvex.Game.Bestiary.AddBlank(3 + i % 3, 0, 1 + i / 3, 1, [i % Areas], true);
        }
        var screen = new MenuScreen { name = "Places", singleScreen = false, part = [Part] };
        Halvex.MenuScreens!.data = [screen];
        Halvex.MenuScreens.SetRealIDs();
        screen.Show();
        Frame();
        Part.EntryBox!.SetFocus();
        for (int i = 0; i < 3; i++)
        {
            Frame();
        }
        // Every entry of the area once, so each page shows from its kept copy.
        for (int i = 0; i < Entries / Areas; i++)
        {
            EntryStep();
            Frame();
        }
    }

    public BestiaryAreaMenuPart Part { get; } = new()
    {
        guiBoxID = 10,
        guiBoxID2 = 12,
        guiBoxID3 = 12,
        guiBoxID4 = 18,
        useEntryNavigationKeys = true,
        entryInfo = new BaseCombatantInformationDisplay
        {
            page = [new CombatantPage { useTitle = true, title = LanguageTexts.Of("%n"), statusElement = [new HUDStatus { information = new StatusTextHUD { text = LanguageTexts.Of("%n Lv %") } }] }],
        },
    };

    /// <summary>One frame with the screen open: the menu's and the GUI's ticks and the drawing.</summary>
    public int Frame()
    {
        Halvex.Menu!.Tick();
        Halvex.GUI.Tick();
        Engine.Objects.World.ProcessDestroys();
        return BoxFrameScenario.Draw(Halvex.GUI, false);
    }

    /// <summary>The types, the areas, the selected area's entries and the entry page, built again.</summary>
    public void Refresh() => Part.Refresh();

    /// <summary>The next entry shown in the entry box.</summary>
    public void EntryStep() => Part.ChangeEntryKey(1, Part.EntryBox!);

    public void Dispose() => Directory.Delete(folder, true);
}
