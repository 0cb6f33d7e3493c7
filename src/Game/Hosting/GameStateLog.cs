using System.Globalization;
using System.Text;
using Engine.Mathematics;
using Engine.Scenes;
using HalvexFramework.InventorySystem;
using HalvexFramework;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.Status;

namespace Game.Hosting;

/// <summary>
/// The host's --log-state: one line of the game's state (scene, leader's place, party, inventory, variables, item
/// boxes, equipment, monsters in the field and their move AI, known logs, quests, bestiary entries) when a scene has loaded, after a save, after a load and when a battle has ended, so
/// that whoever runs the game from outside can check each step of a play without looking at the window.
/// </summary>
public sealed class GameStateLog : IDisposable
{
    public const string Prefix = "State ";

    private readonly TextWriter output;
    private readonly Action<Scene, LoadSceneMode> onSceneLoaded;
    private bool sceneLoaded;
    private bool wasLoading;
    private int battlesLeft;
    private int saveCount;

    public GameStateLog(TextWriter output)
    {
        this.output = output;
        onSceneLoaded = (_, _) => sceneLoaded = true;
        SceneManager.sceneLoaded += onSceneLoaded;
    }

    public void Dispose() => SceneManager.sceneLoaded -= onSceneLoaded;

    /// <summary>Looks for what happened in the frame that just ran; reads only numbers and flags when nothing did.</summary>
    public void AfterFrame(int frame)
    {
        if (!Halvex.Initialized)
        {
            return;
        }
        SaveGameHandler? saves = Halvex.SaveGame;
        bool loading = saves?.IsLoading ?? false;
        if (wasLoading && !loading)
        {
            Write("after loading slot " + Slot(saves!.LastIndex), frame);
        }
        else if (!loading && saves != null && saves.SaveCount > saveCount)
        {
            Write("after saving to slot " + Slot(saves.LastIndex), frame);
        }
        if (!loading && saves != null)
        {
            // A load sets the count the save had; only saves made after it are news.
            saveCount = saves.SaveCount;
        }
        wasLoading = loading;

        // Counted, not read off the in-battle flag: a battle that ends as the next one starts in the same frame
        // never shows the flag down between them, and still ended.
        int left = Halvex.Control.BattlesLeft;
        if (left < battlesLeft)
        {
            battlesLeft = left;
        }
        for (; battlesLeft < left; battlesLeft++)
        {
            Write("after the battle", frame);
        }

        if (sceneLoaded && !loading && !Halvex.Control.ChangingScene)
        {
            sceneLoaded = false;
            Write("after loading scene " + SceneManager.GetActiveScene().name, frame);
        }
    }

    /// <summary>The state line at a mark of the input script.</summary>
    public void AtMark(string name, int frame) => Write("at mark " + name, frame);

    private void Write(string when, int frame) =>
        output.WriteLine(Prefix + when + " (frame " + frame.ToString(CultureInfo.InvariantCulture) + "): " + Describe());

    private static string Slot(int index) =>
        index >= 0 ? (index + 1).ToString(CultureInfo.InvariantCulture) : index == SaveGameHandler.RETRY_INDEX ? "retry" : "auto";

    /// <summary>The game's state in one line: parts separated by "; ".</summary>
    public static string Describe()
    {
        var line = new StringBuilder();
        line.Append("scene ").Append(SceneManager.GetActiveScene().name);
        GameHandler game = Halvex.Game;
        line.Append("; running ").Append(game.Running ? "yes" : "no");
        Group group = game.ActiveGroup;
        if (group.FieldLeader is { GameObject: { } body } leader)
        {
            Vector3 at = body.transform.position;
            line.Append("; leader ").Append(leader.GetName()).Append(" at ").Append(Number(at.x)).Append(", ").Append(Number(at.y)).Append(", ").Append(Number(at.z));
        }
        line.Append("; party");
        string separator = " ";
        foreach (Combatant member in group.GetGroup())
        {
            line.Append(separator).Append(member.GetName()).Append(" (level ").Append(Whole(member.Status.Level));
            CombatantStatus status = member.Status;
            for (int i = 0; i < status.Count; i++)
            {
                if (status[i] is { } value)
                {
                    line.Append(", ").Append(value.Setting.GetName()).Append(' ').Append(Whole(value.GetValue()));
                }
            }
            line.Append(')');
            separator = ", ";
        }
        // Who of the party stands in the scene: the leader in the field, the whole party in a battle.
        line.Append("; in the scene");
        separator = " ";
        foreach (Combatant member in group.GetGroup())
        {
            if (member.GameObject != null)
            {
                line.Append(separator).Append(member.GetName());
                separator = ", ";
            }
        }
        AppendEquipment(line, group);
        AppendInventory(line, group);
        AppendVariables(line, game.Variables);
        line.Append("; item boxes");
        separator = " ";
        foreach (string id in game.Scene.ItemBoxIDs)
        {
            game.Scene.GetItemBox(id, out List<IShortcut> box);
            line.Append(separator).Append(id).Append(':');
            AppendShortcuts(line, box);
            separator = ", ";
        }
        line.Append("; monsters");
        separator = " ";
        if (game.Combatants is { } combatants)
        {
            foreach (Combatant combatant in combatants.Combatants)
            {
                if (!combatant.IsPlayerControlled && combatant.GameObject != null)
                {
                    line.Append(separator).Append(combatant.GetName());
                    separator = ", ";
                }
            }
        }
        AppendMoveAIs(line, game.Combatants);
        // The subsystems' own parts: known logs, quests, bestiary entries and whatever else is installed.
        StateLines.Current.AppendTo(line);
        return line.ToString();
    }

    // Each field monster with a move AI: its mode and where it stands, so a run can tell roaming from hunting.
    private static void AppendMoveAIs(StringBuilder line, CombatantHandler? combatants)
    {
        line.Append("; move AI");
        string separator = " ";
        if (combatants != null)
        {
            foreach (Combatant combatant in combatants.Combatants)
            {
                if (!combatant.IsPlayerControlled && combatant.GameObject is { } body && combatant.Object.MoveAI is { } moveAI)
                {
                    Vector3 at = body.transform.position;
                    line.Append(separator).Append(combatant.GetName()).Append(' ').Append(moveAI.Mode.ToString())
                        .Append(" at ").Append(Number(at.x)).Append(' ').Append(Number(at.y)).Append(' ').Append(Number(at.z));
                    separator = ", ";
                }
            }
        }
        if (separator.Length == 1)
        {
            line.Append(" none");
        }
    }

    // What each member wears, part by part.
    private static void AppendEquipment(StringBuilder line, Group group)
    {
        line.Append("; equipment");
        string separator = " ";
        foreach (Combatant member in group.GetGroup())
        {
            line.Append(separator).Append(member.GetName()).Append(':');
            CombatantEquipment equipment = member.Equipment;
            string partSeparator = " ";
            for (int i = 0; i < equipment.Count; i++)
            {
                if (equipment[i].Equipment is { } worn)
                {
                    line.Append(partSeparator).Append(worn.GetName());
                    partSeparator = ", ";
                }
            }
            separator = " / ";
        }
    }

    private static void AppendInventory(StringBuilder line, Group group)
    {
        HalvexFramework.InventorySystem.Inventory inventory = group.Inventory;
        line.Append("; items");
        AppendShortcuts(line, inventory.Items.Stacks);
        line.Append("; carried equipment");
        if (inventory.Weapons.Stacks.Count + inventory.Armors.Stacks.Count == 0)
        {
            line.Append(" none");
        }
        else
        {
            string pieceSeparator = " ";
            foreach (IReadOnlyList<HalvexFramework.InventorySystem.IInventoryShortcut> stacks in new[] { inventory.Weapons.Stacks, inventory.Armors.Stacks })
            {
                foreach (HalvexFramework.InventorySystem.IInventoryShortcut piece in stacks)
                {
                    line.Append(pieceSeparator).Append(piece.GetName()).Append(" x").Append(Whole(piece.Quantity));
                    pieceSeparator = ", ";
                }
            }
        }
        line.Append("; money");
        string separator = " ";
        int currencies = Halvex.Currencies?.Count ?? 0;
        for (int id = 0; id < currencies; id++)
        {
            line.Append(separator).Append(inventory.GetMoneyShortcut(id).GetName()).Append(' ').Append(Whole(inventory.GetMoney(id)));
            separator = ", ";
        }
    }

    private static void AppendShortcuts<T>(StringBuilder line, IReadOnlyList<T> shortcuts) where T : IShortcut
    {
        if (shortcuts.Count == 0)
        {
            line.Append(" none");
            return;
        }
        string separator = " ";
        foreach (T shortcut in shortcuts)
        {
            line.Append(separator).Append(shortcut.GetName()).Append(" x").Append(Whole(shortcut.Quantity));
            separator = ", ";
        }
    }

    private static void AppendVariables(StringBuilder line, VariableHandler variables)
    {
        line.Append("; variables");
        var entries = new List<string>();
        foreach (string key in variables.GetStringKeys()) entries.Add(key + " = \"" + variables.GetString(key) + "\"");
        foreach (string key in variables.GetBoolKeys()) entries.Add(key + " = " + (variables.GetBool(key) ? "true" : "false"));
        foreach (string key in variables.GetFloatKeys()) entries.Add(key + " = " + variables.GetFloat(key).ToString(CultureInfo.InvariantCulture));
        foreach (string key in variables.GetVector3Keys())
        {
            Vector3 v = variables.GetVector3(key);
            entries.Add(key + " = (" + Number(v.x) + ", " + Number(v.y) + ", " + Number(v.z) + ")");
        }
        entries.Sort(StringComparer.Ordinal);
        line.Append(entries.Count == 0 ? " none" : " " + string.Join(", ", entries));
    }

    private static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Number(float value) => value.ToString("0.00", CultureInfo.InvariantCulture);
}
