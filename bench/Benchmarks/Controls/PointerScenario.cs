using Benchmarks.Combatants;
using Benchmarks.Shared;
using Engine.ImmediateGUI;
using Engine.Runtime;
using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework;

namespace Benchmarks.Controls;

/// <summary>
/// The sample project with ten dialogue boxes of tooltip entries carrying the leader's abilities, a blinking preview
/// and an entry of the last box dragged and held over them: a frame runs the tooltip search, the blink and the drag
/// tick. A battle round of cursor calls shows and removes the in-action, target and attack-range cursors of every
/// combatant of the round; a preview change reaches the eight members of the active group. Shared by the benchmark
/// and its test.
/// </summary>
public sealed class PointerScenario : IDisposable
{
    public const int Boxes = 10;
    public const int Members = 8;

    private readonly HeadlessBackend backend;
    private readonly PreviewSelection first;
    private readonly PreviewSelection second;
    private readonly BaseAction[] actions;
    private readonly CursorSettings cursors;
    private bool flip;

    public PointerScenario(HalvexProjectAsset project)
    {
        backend = new HeadlessBackend(1280, 720, 1.0 / 60.0);
        EngineHost.Initialize(backend, Path.GetTempPath());
        Halvex.Reset();
        Halvex.Initialize(project);
        Halvex.Game.Running = true;
        GUI = Halvex.GUI!;
        MenuSettings menu = GUI.Settings;
        menu.preview.blinkPreview = true;
        menu.choiceMouseOver = true;
        Group group = Halvex.Game.ActiveGroup;
        for (int i = 0; i < Members; i++)
        {
            group.Join(CombatantScenario.Create(i, group), false, false);
        }
        Combatant leader = group.Leader!;
        for (int i = 0; i < Boxes; i++)
        {
            GUIBox box = Halvex.GUIBoxes!.Create(1);
            box.bounds.x = 40 + (i * 100);
            var entries = new ChoiceContent[3];
            for (int e = 0; e < entries.Length; e++)
            {
                entries[e] = new ChoiceContent(new GUIContent("Entry " + e))
                {
                    isTooltip = true,
                    isDragable = true,
                    Data = new ShortcutHUDWrapper(leader.Abilities.GetCurrentBaseAttack(), leader),
                };
            }
            box.Content = new DialogueContent("Box " + i, string.Empty, entries, new SilentChoice(buttonsActive: false), 0);
            box.InitIn();
        }
        for (int i = 0; i < 120; i++)
        {
            EngineHost.RunFrame();
        }
        first = new PreviewSelection(leader, null, leader.Abilities.GetCurrentBaseAttack());
        second = new PreviewSelection(leader, null, new AbilityShortcut(1, 1, AbilityActionType.Ability));
        GUI.Tooltip.ForcedPreview = first;

        // Press on the last box's first entry and move: the entry is dragged and held there.
        var top = (DialogueContent)GUI.Focus!.Content!;
        ChoiceContent pressed = top.Choices![0];
        Engine.Mathematics.Vector2 at = pressed.buttonBounds.center;
        top.GetOutOfBoxPosition(ref at);
        backend.ScriptedInput.MoveMouse(at.x * 1280 / 1920, 720 - (at.y * 720 / 1080));
        EngineHost.RunFrame();
        backend.ScriptedInput.PressMouseButton(0);
        EngineHost.RunFrame();
        backend.ScriptedInput.MoveMouse(backend.ScriptedInput.MousePosition.x + 6, backend.ScriptedInput.MousePosition.y);
        EngineHost.RunFrame();

        cursors = menu.cursorSettings;
        cursors.showAttackRangeCursor = true;
        List<Combatant> members = group.GetGroup();
        actions = new BaseAction[members.Count];
        for (int i = 0; i < actions.Length; i++)
        {
            actions[i] = new DefendAction(members[i]);
        }
    }

    public GUIHandler GUI { get; }

    public DragHandler Drag => GUI.Drag;

    /// <summary>One engine frame with the drag held still over the boxes.</summary>
    public void Frame() => EngineHost.RunFrame();

    /// <summary>Every member's turn of a round: its attack range while it chooses, a target cursor, then its action running.</summary>
    public int CursorRound()
    {
        int shown = 0;
        for (int i = 0; i < actions.Length; i++)
        {
            Combatant user = actions[i].User!;
            cursors.ShowAttackRange(user);
            shown += cursors.ShowCursor(CursorType.TargetEnemyValid) ? 1 : 0;
            cursors.RemoveTargetSelection();
            cursors.RemoveAttackRange(user);
            cursors.ShowInAction(actions[i]);
            cursors.RemoveInAction(actions[i]);
        }
        return shown;
    }

    /// <summary>Forces the other preview, which every member's status hears.</summary>
    public void PreviewChange()
    {
        flip = !flip;
        GUI.Tooltip.ForcedPreview = flip ? second : first;
    }

    public void Dispose()
    {
        backend.ScriptedInput.ReleaseAll();
        Halvex.Reset();
        EngineHost.Reset();
    }
}
