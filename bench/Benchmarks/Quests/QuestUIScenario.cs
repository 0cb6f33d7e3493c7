using Benchmarks.Shared;
using Benchmarks.UI;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.Quests;
using HalvexFramework.TextSystem;

namespace Benchmarks.Quests;

/// <summary>
/// The quests on screen, on either drawing path: the sample project with 100 quests in ten types, three tasks each
/// (one counting to 5), ten of them active. A GUI frame with a quest HUD listing the ten active quests with their
/// tasks (the menu's tick, which fires the quests' change notice, the GUI's tick, the drawing), the same frame after
/// a change notice (one rebuild), and a refresh of an open quest part listing all 100 beside its type box and the
/// first quest's text. The sample's HUD definitions are replaced by the quest HUD.
/// </summary>
public sealed class QuestUIScenario : IDisposable
{
    public const int Types = 10;
    public const int Quests = 100;
    public const int Tasks = 3;
    public const int Active = 10;

    private readonly string folder;
    private readonly bool newUI;

    public QuestUIScenario(bool newUI, bool menu)
    {
        this.newUI = newUI;
        folder = Directory.CreateTempSubdirectory("quest-ui-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1920, 1080, 1.0 / 60.0), folder);
        Halvex.Reset();
        GUISystemOverride.Path = newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI;
        Halvex.Initialize(StartupProjects.Sample());
        GUI = Halvex.GUI;
        Halvex.QuestTypes!.data = [.. Enumerable.Range(0, Types).Select(t => new QuestType { languageInfo = [new LanguageInfo("Type " + t)] })];
        Halvex.QuestTypes.SetRealIDs();
        Halvex.Quests!.data = [.. Enumerable.Range(0, Quests).Select(q => new QuestSetting("Quest " + q) { questTypeID = q % Types })];
        Halvex.Quests.SetRealIDs();
        var tasks = new List<QuestTaskSetting>();
        for (int q = 0; q < Quests; q++)
        {
            for (int t = 0; t < Tasks; t++)
            {
                var task = new QuestTaskSetting("Task " + t) { questID = q, autoActivate = true };
                if (t == 0)
                {
                    task.finishRequirements.count = [new QuestCountRequirement { tag = "steps", targetCount = 5 }];
                }
                tasks.Add(task);
            }
        }
        Halvex.QuestTasks!.data = [.. tasks];
        Halvex.QuestTasks.SetRealIDs();
        // Every quest is active on adding; the limit comes once the later ones are set aside.
        Halvex.QuestSettings!.activeQuests = Quests;
        Halvex.HUDs!.data =
        [
            new HUDSetting
            {
                name = "Quests", guiBoxID = 0, type = HUDType.Quest,
                settings = new QuestHUDSetting { gameState = new GameState(), element = [new HUDQuest { taskText = LanguageTexts.Of("%n: %rfi") }] },
            },
        ];
        Halvex.HUDs.SetRealIDs();
        Handler = Halvex.Game.Quests;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        Halvex.Game.Running = true;
        for (int q = 0; q < Quests; q++)
        {
            Handler.AddQuest(q, false, false);
            if (q >= Active)
            {
                Handler.GetQuest(q)!.SetInactive(null, false, false);
            }
        }
        Halvex.QuestSettings.activeQuests = Active;
        GUI.RecreateHUDs();
        if (menu)
        {
            var screen = new MenuScreen { name = "Quests", singleScreen = false, part = [Part] };
            Halvex.MenuScreens!.data = [screen];
            Halvex.MenuScreens.SetRealIDs();
            screen.Combatant = Halvex.Game.ActiveGroup.Leader;
            screen.Show();
        }
        EngineHost.RunFrame();
        for (int i = 0; i < 3; i++)
        {
            Frame();
        }
    }

    public GUIHandler GUI { get; }

    public QuestHandler Handler { get; }

    public QuestMenuPart Part { get; } = new() { useChoice = true, activateButton = new("Activate"), inactivateButton = new("Inactivate") };

    public QuestHUDContent HUDContent => (QuestHUDContent)GUI.HUDs[0].Box!.Content!;

    /// <summary>One frame; the number of draw commands it made.</summary>
    public int Frame()
    {
        Halvex.Menu!.Tick();
        GUI.Tick();
        Engine.Objects.World.ProcessDestroys();
        return BoxFrameScenario.Draw(GUI, newUI);
    }

    /// <summary>A frame after a change of the quests: the notice fires in the menu's tick and the HUD rebuilds once.</summary>
    public int FrameAfterChange()
    {
        Handler.MarkDataChanged(true);
        return Frame();
    }

    /// <summary>The open part's types, its quests and the selected quest's text, built again.</summary>
    public void Refresh() => Part.Refresh();

    public void Dispose()
    {
        GUISystemOverride.Path = null;
        Directory.Delete(folder, true);
    }
}
