using Benchmarks.Combatants;
using Benchmarks.Shared;
using Benchmarks.UI;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;

namespace Benchmarks.HUDs;

/// <summary>
/// The sample's level-up box on either drawing path: Aria's level-up text with the Level-Up HUD below it (her HP and
/// MP bars, her weapon and her tactics); a GUI frame with the box unchanged, and one in which her HUD is laid out
/// again. Beside it an attack attribute display that lists eight sub-attributes of one combatant.
/// </summary>
public sealed class LevelUpHUDScenario : IDisposable
{
    public const int Attributes = 8;

    private readonly string folder;
    private readonly bool newUI;
    private readonly DialogueContent dialogue;
    private readonly AtkAttrHUD attributeList;
    private readonly Combatant listed;
    private readonly GUIBox listBox;

    public LevelUpHUDScenario(bool newUI)
    {
        this.newUI = newUI;
        folder = Directory.CreateTempSubdirectory("level-up-hud-bench-").FullName;
        EngineHost.Initialize(new HeadlessBackend(1920, 1080, 1.0 / 60.0), folder);
        Halvex.Reset();
        GUISystemOverride.Path = newUI ? GUISystemType.NewUI : GUISystemType.LegacyGUI;
        Halvex.Initialize(StartupProjects.Sample());
        GUI = Halvex.GUI;
        Halvex.Game.NewGame(false);
        EngineHost.RunFrame();
        Aria = Halvex.Game.ActiveGroup.FieldLeader!;
        LevelUpText texts = Halvex.BattleEnd!.levelUp;
        texts.GetDialogueContent(Aria, out string title, out IPortrait? portrait, out CombatantHUDWrapper? hud);
        Wrapper = hud!;
        GUIBox box = Halvex.GUIBoxes!.Create(texts.guiBoxID);
        dialogue = new DialogueContent(texts.GetLevelUpText(Aria, 2) + "\nATK +2\nDEF +1", title, null, null, 0, portrait) { Data = hud };
        box.Content = dialogue;
        box.InitIn();
        for (int i = 0; i < 3; i++)
        {
            Frame();
        }

        // Eight sub-attributes of the first attack attribute, for a combatant made after they were set.
        AttackAttributeSetting attribute = Halvex.AttackAttributes!.Get(0)!;
        attribute.attribute = [.. Enumerable.Range(0, Attributes).Select(i => new AttackSubAttribute("Element " + i))];
        attribute.RealID = 0;
        listed = CombatantScenario.Create(0, new Group());
        attributeList = new AtkAttrHUD { list = true, text = new StatusTextHUD { text = LanguageTexts.Of("%n: %") } };
        listBox = Halvex.GUIBoxes.Create(0);
    }

    public GUIHandler GUI { get; }

    public Combatant Aria { get; }

    public CombatantHUDWrapper Wrapper { get; }

    /// <summary>One GUI frame with the box as it is; the number of draw commands it made.</summary>
    public int Frame()
    {
        GUI.Tick(0.016f);
        World.ProcessDestroys();
        return BoxFrameScenario.Draw(GUI, newUI);
    }

    /// <summary>A frame in which the box is told of a change to Aria and lays its text and HUD out again.</summary>
    public int FrameRebuilding()
    {
        dialogue.Recalculate();
        return Frame();
    }

    /// <summary>The attribute list's labels for the combatant: one per sub-attribute.</summary>
    public int AttributeList()
    {
        attributeList.CreateLabels(listBox, out List<BaseLabel> labels, listed, false, new Rect(0, 0, 300, 30));
        return labels.Count;
    }

    public void Dispose()
    {
        GUISystemOverride.Path = null;
        Directory.Delete(folder, true);
    }
}
