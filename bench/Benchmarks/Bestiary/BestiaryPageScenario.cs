using Benchmarks.Shared;
using Benchmarks.UI;
using Engine.ImmediateGUI;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Bestiary;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Menu;
using HalvexFramework.TextSystem;

namespace Benchmarks.Bestiary;

/// <summary>
/// The sample's Goblin, known blank, shown by a bestiary page dialog whose two pages hold ten information elements
/// each: a frame with the dialog open and nothing changing, a frame in which the page lays its ten elements out
/// again, and a page turn (the page shown in the same box, laid out in the frame after).
/// </summary>
public sealed class BestiaryPageScenario : IDisposable
{
    public const int Elements = 10;

    private readonly string folder;
    private readonly bool newUI;

    public BestiaryPageScenario(bool newUI)
    {
        this.newUI = newUI;
        folder = Directory.CreateTempSubdirectory("bestiary-page-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1920, 1080, 1.0 / 60.0), folder);
        Halvex.Reset();
        GUISystemOverride.Path = newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI;
        Halvex.Initialize(StartupProjects.Sample());
        Halvex.HUDs!.data = [];
        Halvex.HUDs.SetRealIDs();
        Halvex.Game.Running = true;
        Halvex.GUI.RecreateHUDs();
        Halvex.Game.Bestiary.AddBlank(4, 0, 1, 1, [1], true);
        Dialog = new BestiaryChoice { entryInfo = new BaseCombatantInformationDisplay { page = [Page(), Page()] } };
        Dialog.Show(Halvex.Game.Bestiary.GetEntry(4, 0, 1, 1)!.GetCombatant(), false, true, null, null);
        for (int i = 0; i < 3; i++)
        {
            Frame();
        }
    }

    public BestiaryChoice Dialog { get; }

    public BestiaryHUDContent Content => (BestiaryHUDContent)Dialog.Box!.Content!;

    /// <summary>One frame with the dialog open: the GUI handler's tick and the drawing on the path.</summary>
    public int Frame()
    {
        Halvex.GUI.Tick();
        World.ProcessDestroys();
        return BoxFrameScenario.Draw(Halvex.GUI, newUI);
    }

    /// <summary>A frame in which the page lays its ten elements out again (as it does the frame after a change notice).</summary>
    public int FrameRebuilding()
    {
        Content.NewContent = true;
        return Frame();
    }

    /// <summary>The next page in the same box, laid out in the frame that follows.</summary>
    public int PageTurn()
    {
        Dialog.ChangeEntryPage(1);
        return Frame();
    }

    public void Dispose()
    {
        GUISystemOverride.Path = null;
        Directory.Delete(folder, true);
    }

    private static CombatantPage Page()
    {
        var elements = new HUDStatus[Elements];
        for (int i = 0; i < elements.Length; i++)
        {
            var element = new HUDStatus { information = new StatusTextHUD { text = LanguageTexts.Of(i % 2 == 0 ? "%n" : "Lv % %cn") } };
            element.bounds.useLastElement = i > 0;
            element.bounds.relativeTo = TextAnchor.LowerLeft;
            elements[i] = element;
        }
        return new CombatantPage { useTitle = true, title = LanguageTexts.Of("%n"), statusElement = elements };
    }
}
