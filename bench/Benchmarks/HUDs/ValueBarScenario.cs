using Benchmarks.Combatants;
using Benchmarks.Shared;
using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.UI;

namespace Benchmarks.HUDs;

/// <summary>
/// Value bars on their own and in the sample's heroes' HUD: a ranged damage preview bar between two blended stages,
/// a bar of 20 icons, and a GUI frame of the sample's party HUD (each hero's name, HP and MP bars with their texts and
/// effect icons, the leader poisoned and regenerating) on either drawing path, steady or with the leader's box laid
/// out again.
/// </summary>
public sealed class ValueBarScenario : IDisposable
{
    private readonly string folder;
    private readonly bool newUI;
    private readonly List<BaseLabel> labels = [];
    private readonly ValueBar ranged;
    private readonly ValueBar icons;

    public ValueBarScenario(bool newUI)
    {
        this.newUI = newUI;
        folder = Directory.CreateTempSubdirectory("value-bar-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1920, 1080, 1.0 / 60.0), folder);
        Halvex.Reset();
        GUISystemOverride.Path = newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI;
        Halvex.Initialize(StartupProjects.Sample());
        GUI = Halvex.GUI;
        ranged = new ValueBar
        {
            interpolateColors = true,
            interpolateNegativeColors = true,
            image = [Stage(100, 5), Stage(50, 6), Stage(25, 7)],
        };
        icons = new ValueBar { useIcons = true, icSize = new Vector2(12, 12), icOff = 2, image = [Stage(100, 5)] };
        for (int i = 0; i < 3; i++)
        {
            Combatant hero = CombatantScenario.Create(i, Halvex.Game.ActiveGroup);
            Halvex.Game.ActiveGroup.Join(hero, false, false);
        }
        Combatant leader = Halvex.Game.ActiveGroup.Leader!;
        leader.Status.Effects.Add(0, leader, null, false, false, null);
        leader.Status.Effects.Add(1, leader, null, false, false, null);
        Halvex.Game.Running = true;
        GUI.RecreateHUDs();
        EngineHost.RunFrame();
        for (int i = 0; i < 3; i++)
        {
            Frame();
        }
    }

    public GUIHandler GUI { get; }

    public CombatantMultiHUDInstance PartyHUD => (CombatantMultiHUDInstance)GUI.HUDs[1];

    /// <summary>The party HUD's first box: the leader's name, bars, texts and effects.</summary>
    public CombatantHUDContent LeaderContent => (CombatantHUDContent)PartyHUD.Boxes[0].Content!;

    /// <summary>The labels the last bar made.</summary>
    public IReadOnlyList<BaseLabel> Labels => labels;

    private static ValueBarImage Stage(float percent, int color) => new()
    {
        percent = percent,
        image = new BarImage { color = color },
        useEmpty = true,
        emptyImage = new BarImage { color = 9 },
        useNegativeChanges = true,
        negativeChangesImage = new BarImage { color = 7 },
        useNegativeRange = true,
        negativeRangeImage = new BarImage { color = 3 },
    };

    /// <summary>A preview of 100 going to 62..71 of 100: four layers, the main one blended between two stages.</summary>
    public int RangedPreview()
    {
        labels.Clear();
        ranged.Create(labels, new Rect(0, 0, 200, 12), 100, 62, 71, 0, 100, true);
        return labels.Count;
    }

    /// <summary>13 of 20 as icons: 20 labels.</summary>
    public int TwentyIcons()
    {
        labels.Clear();
        icons.Create(labels, new Rect(0, 0, 300, 12), 13, 13, 0, 20);
        return labels.Count;
    }

    /// <summary>One GUI frame; the number of draw commands it made.</summary>
    public int Frame() => CombatantHUDScenario.Frame(GUI, newUI);

    /// <summary>A frame in which the leader's box is told of a change and lays its bars, texts and effects out again.</summary>
    public int FrameRebuildingLeader()
    {
        LeaderContent.Recalculate();
        return Frame();
    }

    public void Dispose()
    {
        GUISystemOverride.Path = null;
        Directory.Delete(folder, true);
    }
}
