using Benchmarks.Combatants;
using HalvexFramework;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.Formulas;
using HalvexFramework.GUISystem;
using HalvexFramework.Menu;
using HalvexFramework.Menu.Parts;
using HalvexFramework.UI;

namespace Benchmarks.Menus;

/// <summary>
/// The sample's Herb Lore grown to 20 time-based items without costs, known to Aria, in a research part whose type,
/// tree, item and details boxes stand beside each other; and a distribution part over 8 inputs for Bren in a second
/// screen. Neither screen pauses the game.
/// </summary>
public sealed class ResearchMenuScenario
{
    public const int Items = 20;
    public const int Inputs = 8;

    // MaxHP, MaxMP, ATK, DEF, MAG and SPD.
    private static readonly int[] NormalValues = [2, 3, 5, 6, 7, 8];

    private readonly Combatant aria;

    public ResearchMenuScenario(HalvexProjectAsset project, int items = Items)
    {
        Halvex.Reset();
        Halvex.Initialize(project);
        Halvex.Game.Running = true;
        ResearchTreeSetting lore = Halvex.ResearchTrees!.data[0];
        ResearchItemSetting brew = lore.item[0];
        brew.learnCost = [];
        brew.limitResearchTimes = false;
        brew.durationValue = new FloatValue(1_000_000);
        lore.researchLimit = items;
        lore.item = [.. Enumerable.Range(0, items).Select(_ => Copy(brew))];
        Group party = Halvex.Game.ActiveGroup;
        aria = CombatantScenario.Create(0, party);
        Combatant bren = CombatantScenario.Create(1, party);
        aria.Research.AddTree(0, false, false, false);
        Research = new ResearchMenuPart
        {
            detailsBoxMode = MenuDetailsBoxMode.Use,
            startResearchButton = new("Start"),
            cancelResearchButton = new("Stop"),
            detailsText = ["%n: %p1 of %pm1 s, costs %"],
            itemContentLayout = new(ContentLayoutType.Both, ContentLayoutInfoType.Custom) { infoText = ["%p1/%pm1"] },
        };
        Distribution = new StatusValueDistributionMenuPart
        {
            distributionPoints = new StatusValueDistributionPoints { type = StatusValueDistributionPointsType.Value, value = new FloatValue(100) },
            input = [.. Enumerable.Range(0, Inputs).Select(i => new StatusValueDistributionInput { statusID = NormalValues[i % NormalValues.Length] })],
        };
        MenuScreensSettings screens = Halvex.MenuScreens!;
        screens.data = [new MenuScreen { name = "Research", singleScreen = false, part = [Research] }, new MenuScreen { name = "Status", singleScreen = false, part = [Distribution] }];
        screens.SetRealIDs();
        Show(screens.data[0], aria);
        Show(screens.data[1], bren);
        Tick();
    }

    public ResearchMenuPart Research { get; }

    public StatusValueDistributionMenuPart Distribution { get; }

    public Combatant Aria => aria;

    private static ResearchItemSetting Copy(ResearchItemSetting item)
    {
        var copy = new ResearchItemSetting();
        copy.SetData(item.GetData());
        return copy;
    }

    private static void Show(MenuScreen screen, Combatant user)
    {
        screen.Combatant = user;
        screen.Show();
    }

    /// <summary>Every item of the tree into research; the lists rebuild once on the research's next change event.</summary>
    public void StartAll()
    {
        foreach (ResearchItem item in aria.Research.GetTree(0)[0].GetItems())
        {
            item.StartResearch();
        }
        ResearchFrame();
    }

    /// <summary>One frame: the user's research advances, then the menus and boxes tick.</summary>
    public void ResearchFrame()
    {
        aria.Research.Tick(1f / 60);
        Tick();
    }

    public void Tick()
    {
        Halvex.Menu!.Tick();
        Halvex.GUI.Tick();
    }

    /// <summary>The first input a step up and back, as the box reports each step.</summary>
    public void DistributionChange()
    {
        var input = (IntValueInput)Distribution.ValueInputs![0]!;
        input.HorizontalChange(1);
        Distribution.ValueInputChanged(0, Distribution.Box!);
        input.HorizontalChange(-1);
        Distribution.ValueInputChanged(0, Distribution.Box!);
    }
}
