using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Diagnostics;
using Engine.InputSystem;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Rendering;
using Engine.Runtime;
using Engine.Scenes;
using Engine.Timing;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Status;
using HalvexFramework.TextSystem;
using HalvexFramework.UI;
using HalvexFramework.Utilities;

namespace Game.Components;

/// <summary>
/// The battle's log lines beside the framework's battle HUDs and boxes (which show the combatants, the turn order, the
/// latest turn, the time bar, the gains and "Paused"): each action line, an event's start, a pause and its end, and the
/// outcome with the gains. With a <see cref="backScene"/> the outcome opens in a box whose button, key or Escape leads
/// there once the battle is over; without one the arena's end event leads on, and the outcome is logged as its scene
/// change begins. It draws nothing itself and reads the framework's public state only; scene files name the arena
/// whose outcome it logs and the status values.
/// </summary>
public sealed class BattleOverlay : Behaviour
{
    public BattleComponent? arena;

    public int hpID;
    public int maxHPID = 2;
    public int mpID = 1;
    public int maxMPID = 3;

    /// <summary>The scene the way back leads to; empty for none.</summary>
    public string backScene = "";

    /// <summary>Takes the way back once the battle is over, as the button and Escape do.</summary>
    public KeyCode backKey = KeyCode.Return;

    /// <summary>The box template the outcome opens in with a back scene; without one of that name only the keys lead back.</summary>
    public string outcomeBox = "Info";

    public string outcomeTitle = "Battle over";

    /// <summary>A scene object shown only while the arena's battle runs (its own status display), hidden once it has an outcome.</summary>
    public GameObject? battleOnly;

    private BattleOutcomeBox? outcomeOwner;
    // The info boxes named in the log that are still listed: one newest again after a newer one closed is the same showing.
    private readonly List<GUIBox> namedInfoBoxes = [];

    private readonly List<BattleOverlayEntry> entries = [];
    private readonly List<Combatant> found = [];
    // Whether the framework has started since this object woke: the battle is then the run's.
    private bool hooked;
    private string eventLine = string.Empty;
    private string eventShown = string.Empty;
    private string turnLine = string.Empty;
    private const string ActionPrefix = "Action: ";
    // The last action's log line; its text without the prefix is made only when asked for.
    private string actionLogged = ActionPrefix;
    private string? actionLine = string.Empty;
    private string? endText;
    private string gainsText = string.Empty;
    private string gainsRichText = string.Empty;
    private bool sawBattle;
    private bool targetsShown;
    private bool paused;
    private Combatant? turnOf;
    private Combatant? marked;
    private GameObject? markerShown;
    private bool questionShown;
    private string menuShown = string.Empty;
    private int turnShown = -1;
    private int factionShown = -1;

    // What was handed out while the battle ran (active time collects each enemy's gains as it falls), in first-seen order.
    private readonly List<(string Name, int Quantity, string Icon)> collected = [];
    private readonly Dictionary<(int StatusID, Combatant Receiver), int> experienceCollected = [];
    private readonly List<StatusValue> experienceWatched = [];
    private HalvexFramework.InventorySystem.Inventory? inventoryWatched;

    /// <summary>Whose turn it is, as "Turn 1: Aria", or who chooses in the other systems; empty when nobody.</summary>
    public string TurnLine => turnLine;

    /// <summary>The arena's running start or end event, as "Event: battle_start"; empty while none runs.</summary>
    public string EventLine => eventLine;

    /// <summary>The last action line, as "Goblin attacks Aria: 12"; empty before the first.</summary>
    public string LastAction => actionLine ??= actionLogged[ActionPrefix.Length..];

    /// <summary>Who won and what was gained, once the arena's battle is over; none before.</summary>
    public string? EndText => endText;

    /// <summary>The box showing the outcome while it is open.</summary>
    public HalvexFramework.GUISystem.GUIBox? OutcomeBox => outcomeOwner?.Box;

    public string GainsText => gainsText;

    /// <summary>The gains with the icon code before each item and currency, as the outcome box lays them out.</summary>
    public string GainsRichText => gainsRichText;

    protected override void OnEnable() => Hook();

    protected override void OnDisable()
    {
        hooked = false;
        StopWatchingGains();
        foreach (BattleOverlayEntry entry in entries)
        {
            if (entry.Watched != null)
            {
                entry.Watched.Changed -= ValueChanged;
                entry.Watched = null;
            }
        }
        entries.Clear();
    }

    // The framework may start after this object woke, in the same scene.
    private void Hook()
    {
        hooked |= Halvex.Initialized;
    }

    protected override void Update()
    {
        Hook();
        if (!hooked)
        {
            return;
        }
        Battle battle = Halvex.Battle;
        if (backScene.Length > 0 && endText != null && (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(backKey)))
        {
            GoBack();
            return;
        }
        if (paused != Halvex.Game.Paused)
        {
            paused = !paused;
            Log.Info(At(CultureInfo.InvariantCulture, $"{(paused ? "Paused" : "Resumed")}"));
        }
        UpdateEvent();
        if (battle.InBattle)
        {
            if (!sawBattle)
            {
                sawBattle = true;
                WatchInventory();
                Log.Info(At(CultureInfo.InvariantCulture, $"Battle started"));
            }
            found.Clear();
            Halvex.Game.Combatants?.Get(found, true, Consider.Ignore, Consider.Yes);
            foreach (Combatant combatant in found)
            {
                if (Find(combatant) == null)
                {
                    Add(combatant);
                }
            }
            found.Clear();
        }
        UpdateTurn(battle);
        UpdateMarked(battle);
        UpdateMenuMarker(battle);
        UpdateMenuChoice(battle);
        UpdatePointerTargets(battle);
        UpdateQuestion();
        UpdateInfoBox();
        foreach (BattleOverlayEntry entry in entries)
        {
            Refresh(entry);
        }
        // The end event's boxes and the outcome box follow, with the field's HUDs back: the battle's own display goes.
        if (battleOnly != null && battleOnly.activeSelf && sawBattle && arena != null && arena.Outcome != BattleOutcome.None)
        {
            battleOnly.SetActive(false);
        }
        if (endText == null && sawBattle && arena != null && arena.Outcome != BattleOutcome.None && (arena.BattleMode == 0 || Leaving()))
        {
            Finish(arena.Outcome);
        }
    }

    // The newest battle info box, named in the log once its text is laid out, so a run can be followed box by box; each box once.
    // Notices on the same layer are made from other templates.
    private void UpdateInfoBox()
    {
        GUIHandler gui = Halvex.GUI;
        GUIBoxSetting? template = Halvex.GUIBoxes?.Get(Halvex.BattleTexts?.infoBoxID ?? 0);
        int layer = template?.layerID ?? 0;
        if (layer < 0 || layer >= gui.LayerCount)
        {
            return;
        }
        IReadOnlyList<GUIBox> boxes = gui.GetBoxes(layer);
        for (int i = namedInfoBoxes.Count - 1; i >= 0; i--)
        {
            if (!Listed(boxes, namedInfoBoxes[i]))
            {
                namedInfoBoxes.RemoveAt(i);
            }
        }
        for (int i = boxes.Count - 1; i >= 0; i--)
        {
            GUIBox box = boxes[i];
            if (!box.controlable && box.autoClose && (template == null || box.settings == template) && box.Content is DialogueContent { Message: not null } content)
            {
                if (!namedInfoBoxes.Contains(box))
                {
                    namedInfoBoxes.Add(box);
                    Log.Info(At(CultureInfo.InvariantCulture, $"Info box: {content.Text}"));
                }
                return;
            }
        }
    }

    private static bool Listed(IReadOnlyList<GUIBox> boxes, GUIBox box)
    {
        for (int i = 0; i < boxes.Count; i++)
        {
            if (boxes[i] == box)
            {
                return true;
            }
        }
        return false;
    }

    // The arena's start or end event, named once when it begins; the log says when.
    private void UpdateEvent()
    {
        string running = arena?.RunningEventName ?? string.Empty;
        if (running == eventShown)
        {
            return;
        }
        eventShown = running;
        eventLine = running.Length > 0 ? "Event: " + running : string.Empty;
        if (running.Length > 0)
        {
            Log.Info(At(CultureInfo.InvariantCulture, $"Event {running} started"));
        }
    }

    private BattleOverlayEntry? Find(Combatant combatant)
    {
        foreach (BattleOverlayEntry entry in entries)
        {
            if (entry.Combatant == combatant)
            {
                return entry;
            }
        }
        return null;
    }

    private void Add(Combatant combatant)
    {
        var entry = new BattleOverlayEntry(combatant) { Watched = combatant.Status[hpID] };
        if (entry.Watched != null)
        {
            entry.Watched.Changed += ValueChanged;
        }
        if (combatant.HasGroup && combatant.Group == Halvex.Game.ActiveGroup)
        {
            WatchExperience(combatant);
        }
        entries.Add(entry);
        Refresh(entry);
    }

    private void Refresh(BattleOverlayEntry entry)
    {
        Combatant combatant = entry.Combatant;
        CombatantStatus status = combatant.Status;
        (int HP, int MaxHP, int MP, int MaxMP, bool Dead, string Name) now = (Value(status, hpID), Value(status, maxHPID), Value(status, mpID), Value(status, maxMPID), status.IsDead, combatant.GetName());
        if (now == entry.Shown)
        {
            return;
        }
        if (now.Dead && !entry.Shown.Dead)
        {
            Log.Info("Down: " + now.Name);
        }
        entry.Shown = now;
    }

    private static int Value(CombatantStatus status, int id) => status[id]?.GetValue() ?? 0;

    // Whose turn it is, read from the battle each frame; the line is made again only when it changes.
    private void UpdateTurn(Battle running)
    {
        Combatant? current = running.InBattle ? running.SelectingCombatant : null;
        // The system may still hold a combatant that has fallen and left the battle.
        if (current != null && !Fighting(current))
        {
            current = null;
        }
        if (current == null && running.InBattle)
        {
            foreach (BattleOverlayEntry entry in entries)
            {
                Combatant combatant = entry.Combatant;
                if (Fighting(combatant) && (combatant.Battle.TurnState == CombatantTurnState.InTurn || combatant.Actions.IsChoosing))
                {
                    current = combatant;
                    break;
                }
            }
        }
        int faction = running.InBattle && running.System is PhaseBattle phase ? phase.CurrentFactionID : -1;
        if (current == turnOf && running.Turn == turnShown && faction == factionShown)
        {
            return;
        }
        turnOf = current;
        turnShown = running.Turn;
        factionShown = faction;
        turnLine = faction >= 0 ? PhaseLine(running.Turn, faction, current)
            : current == null ? string.Empty
            : running.Type == BattleSystemType.TurnBased
                ? string.Create(CultureInfo.InvariantCulture, $"Turn {running.Turn}: {current.GetName()}")
                : current.GetName() + " chooses";
    }

    // The phase's faction, and who of it chooses when somebody does.
    private static string PhaseLine(int turn, int faction, Combatant? current)
    {
        string line = "Turn " + turn.ToString(CultureInfo.InvariantCulture) + ", " + (Halvex.Factions?.GetName(faction) ?? string.Empty) + " phase";
        return current == null ? line : line + ": " + current.GetName() + " chooses";
    }

    // The hero whose menu shows its marker, and where on the screen the marker stands, said once each time it changes.
    private void UpdateMenuMarker(Battle running)
    {
        Combatant? user = running.GetMenuUser();
        GameObject? cursor = user?.Battle.BattleMenu is { IsOpen: true, UserCursor: { activeSelf: true } shown } ? shown : null;
        if (cursor == markerShown)
        {
            return;
        }
        markerShown = cursor;
        if (cursor != null && Camera.main is { } camera)
        {
            Vector3 screen = camera.WorldToScreenPoint(cursor.transform.position);
            Log.Info(At(CultureInfo.InvariantCulture, $"Marker over {user!.GetName()} at {(int)screen.x}, {(int)(Screen.height - screen.y)}"));
        }
    }

    // The menu user's level and chosen entry, said each time either changes, so keys can be sent one at a time.
    private void UpdateMenuChoice(Battle running)
    {
        string line = string.Empty;
        if (running.GetMenuUser()?.Battle.BattleMenu is { IsOpen: true, Box: { } box, Items: { } items } menu && box.Controlable
            && menu.CurrentSelection >= 0 && menu.CurrentSelection < items.Count && items[menu.CurrentSelection].content is { } content)
        {
            line = menu.Owner.GetName() + " " + menu.Mode + " at " + content.Content.text;
        }
        if (line != menuShown)
        {
            menuShown = line;
            if (line.Length > 0)
            {
                Log.Info(At(CultureInfo.InvariantCulture, $"Menu: {line}"));
            }
        }
    }

    // Where on the screen each target of a target level stands (its collider's centre), said once as the level opens, so a pointer can be sent there.
    private void UpdatePointerTargets(Battle running)
    {
        bool targeting = running.GetMenuUser()?.Battle.BattleMenu is { IsOpen: true, Mode: BattleMenuMode.Target, Items: not null };
        if (targeting && !targetsShown && Camera.main is { } camera)
        {
            foreach (BMItem entry in running.GetMenuUser()!.Battle.BattleMenu!.Items!)
            {
                if (entry is TargetBMItem { Targets: [{ GameObject: { } target } combatant] }
                    && target.GetComponentInChildren<Engine.PhysicsSystem.Collider>() is { } collider)
                {
                    Vector3 screen = camera.WorldToScreenPoint(collider.bounds.center);
                    Log.Info(At(CultureInfo.InvariantCulture, $"Pointer target {combatant.GetName()} at {(int)screen.x}, {(int)(Screen.height - screen.y)}"));
                }
            }
        }
        targetsShown = targeting;
    }

    // The target question, said once when it opens.
    private void UpdateQuestion()
    {
        bool open = Halvex.BattleSettings?.targetConfirmation is { IsOpen: true };
        if (open && !questionShown)
        {
            TargetConfirmationChoice question = Halvex.BattleSettings!.targetConfirmation!;
            Log.Info(At(CultureInfo.InvariantCulture, $"Question: {question.ShownTitle} {question.ShownText.Replace('\n', ' ')}"));
        }
        questionShown = open;
    }

    // The player's group's first selected target, said once each time it changes.
    private void UpdateMarked(Battle running)
    {
        Combatant? now = running.IsBattleRunning ? Halvex.Game.ActiveGroup.SelectedTargets[0] : null;
        if (now == marked)
        {
            return;
        }
        marked = now;
        if (now != null)
        {
            Log.Info("Target: " + now.GetName());
        }
    }

    private static bool Fighting(Combatant combatant) => combatant.Battle.InBattle && !combatant.Status.IsDead;

    // The change comes while the action that makes it runs, so an active action of the queue is its cause.
    private void ValueChanged(Combatant target, int statusID, int change)
    {
        if (!hooked || !Halvex.Battle.IsBattleRunning || change == 0)
        {
            return;
        }
        Battle battle = Halvex.Battle;
        IReadOnlyList<BaseAction> active = battle.Actions.Active;
        // Several actions may run at once: the latest that targets the combatant, else the latest of all.
        BaseAction? action = active.Count > 0 ? active[^1] : null;
        bool targeted = false;
        for (int i = active.Count - 1; i >= 0; i--)
        {
            if (active[i].target is { } targets && targets.Contains(target))
            {
                action = active[i];
                targeted = true;
                break;
            }
        }
        // An attack that neither targets the combatant nor is an enemy's did not cause this change (a status tick
        // while a hero attacks elsewhere).
        if (!targeted && action?.User is { } attacker && !attacker.IsEnemy(target)
            && (action.IsType(ActionType.Attack) || action.IsType(ActionType.CounterAttack)))
        {
            action = null;
        }
        // The line is written whole at once, its amount in place: a change comes with most actions.
        var line = new DefaultInterpolatedStringHandler(0, 0, CultureInfo.InvariantCulture, stackalloc char[256]);
        line.AppendLiteral(ActionPrefix);
        // A change to the user of an attack or of a nameless action is its own status at work (a poison at its turn's end).
        if (action?.User is not { } user
            || (user == target && (action.IsType(ActionType.Attack) || action.IsType(ActionType.CounterAttack) || action.GetName().Length == 0)))
        {
            line.AppendFormatted(target.GetName());
        }
        else if (action.IsType(ActionType.Attack) || action.IsType(ActionType.CounterAttack))
        {
            line.AppendFormatted(user.GetName());
            line.AppendLiteral(" attacks ");
            line.AppendFormatted(target.GetName());
        }
        else
        {
            line.AppendFormatted(user.GetName());
            line.AppendLiteral(" uses ");
            line.AppendFormatted(action.GetName());
            line.AppendLiteral(" on ");
            line.AppendFormatted(target.GetName());
        }
        line.AppendLiteral(change < 0 ? ": " : ": +");
        line.AppendFormatted(change < 0 ? -change : change);
        actionLogged = line.ToStringAndClear();
        actionLine = null;
        Log.Info(actionLogged);
    }

    private void Finish(BattleOutcome outcome)
    {
        endText = outcome switch
        {
            BattleOutcome.Victory => "Victory! The heroes win.",
            BattleOutcome.Defeat => "Defeat. The enemies win.",
            BattleOutcome.Escape => "The heroes escaped.",
            _ => "The battle left the arena.",
        };
        StopWatchingGains();
        gainsText = DescribeGains(Halvex.Battle.Gains, icons: false);
        gainsRichText = DescribeGains(Halvex.Battle.Gains, icons: true);
        turnLine = string.Empty;
        turnOf = null;
        factionShown = -1;
        Log.Info("Battle over at " + When() + ": " + outcome + (gainsText.Length > 0 ? "; " + gainsText : string.Empty));
        // Without a way back of its own the end event's boxes show the outcome while it leads on.
        if (backScene.Length > 0)
        {
            outcomeOwner = new BattleOutcomeBox(GoBack);
            if (!outcomeOwner.Open(outcomeBox, outcomeTitle, endText, gainsRichText))
            {
                Log.Warning("Battle overlay: no box template named \"" + outcomeBox + "\" (outcomeBox) shows the outcome; Enter or Escape leads back");
            }
        }
    }

    // The arena's end event leads to another scene (with the gains handed out before), which takes this overlay with it.
    private bool Leaving() => backScene.Length == 0 && arena!.BattleMode == 3 && Halvex.Control.ChangingScene;

    private static string When()
    {
        var when = new DefaultInterpolatedStringHandler(0, 0, CultureInfo.InvariantCulture, stackalloc char[64]);
        WriteWhen(ref when);
        return when.ToStringAndClear();
    }

    // "frame N, T s".
    private static void WriteWhen(scoped ref DefaultInterpolatedStringHandler into)
    {
        into.AppendLiteral("frame ");
        into.AppendFormatted(Time.frameCount);
        into.AppendLiteral(", ");
        into.AppendFormatted(Time.time, "0.00");
        into.AppendLiteral(" s");
    }

    // A log line and, after it, when it was written, made as one string.
    private static string At(IFormatProvider culture, [InterpolatedStringHandlerArgument(nameof(culture))] ref DefaultInterpolatedStringHandler line)
    {
        line.AppendLiteral(" at ");
        WriteWhen(ref line);
        return line.ToStringAndClear();
    }

    private void GoBack()
    {
        if (outcomeOwner?.Box is { } box)
        {
            box.SetOutDone();
        }
        StopWatchingGains();
        // The arena's game ends with its fight: back at the main menu the next arena starts from a fresh party, not
        // from this one's wounds, levels and AI control.
        if (Halvex.MainMenu is { } menu && menu.mainMenuScene == backScene)
        {
            Halvex.Game.LoadMainMenuScene();
            return;
        }
        SceneManager.LoadScene(backScene, LoadSceneMode.Single);
    }

    private void WatchInventory()
    {
        inventoryWatched = Halvex.Game.ActiveGroup.Inventory;
        inventoryWatched.ContentChanged += InventoryChanged;
    }

    private void WatchExperience(Combatant combatant)
    {
        int count = Halvex.StatusValues?.Count ?? 0;
        for (int id = 0; id < count; id++)
        {
            if (combatant.Status[id] is { Setting.IsExperience: true } value)
            {
                value.Changed += ExperienceChanged;
                experienceWatched.Add(value);
            }
        }
    }

    private void StopWatchingGains()
    {
        if (inventoryWatched != null)
        {
            inventoryWatched.ContentChanged -= InventoryChanged;
            inventoryWatched = null;
        }
        foreach (StatusValue value in experienceWatched)
        {
            value.Changed -= ExperienceChanged;
        }
        experienceWatched.Clear();
    }

    private void InventoryChanged(HalvexFramework.InventorySystem.Inventory inventory, ItemDropType type, int id, int level, int quantity)
    {
        if (quantity > 0 && sawBattle && endText == null)
        {
            Collect(new ItemGain { type = type, id = id, level = level }.GetName(), quantity, IconCode(type, id));
        }
    }

    private void ExperienceChanged(Combatant combatant, int statusID, int change)
    {
        if (change > 0 && sawBattle && endText == null)
        {
            experienceCollected[(statusID, combatant)] = experienceCollected.GetValueOrDefault((statusID, combatant)) + change;
        }
    }

    private void Collect(string name, int quantity, string icon)
    {
        for (int i = 0; i < collected.Count; i++)
        {
            if (collected[i].Name == name)
            {
                collected[i] = (name, collected[i].Quantity + quantity, icon);
                return;
            }
        }
        collected.Add((name, quantity, icon));
    }

    private static string IconCode(ItemDropType type, int id)
    {
        string number = id.ToString(CultureInfo.InvariantCulture) + "#";
        return type switch
        {
            ItemDropType.Item => TextCode.ItemIcon + number,
            ItemDropType.Weapon => TextCode.WeaponIcon + number,
            ItemDropType.Armor => TextCode.ArmorIcon + number,
            ItemDropType.Currency => TextCode.CurrencyIcon + number,
            _ => string.Empty,
        };
    }

    // What was handed out while the battle ran, then what its store still holds.
    private string DescribeGains(BattleGains? gains, bool icons)
    {
        var parts = new List<string>();
        foreach ((string name, int quantity, string icon) in collected)
        {
            parts.Add((icons ? icon : string.Empty) + quantity.ToString(CultureInfo.InvariantCulture) + " " + name);
        }
        // Experience as one receiver got it, as the store's records count it.
        foreach (int statusID in experienceCollected.Keys.Select(key => key.StatusID).Distinct())
        {
            int most = experienceCollected.Where(e => e.Key.StatusID == statusID).Max(e => e.Value);
            parts.Add(most.ToString(CultureInfo.InvariantCulture) + " " + (Halvex.StatusValues?.GetName(statusID) ?? "EXP"));
        }
        if (gains == null || !gains.HasGains)
        {
            return parts.Count > 0 ? "Gained: " + string.Join(", ", parts) : string.Empty;
        }
        foreach (IShortcut loot in gains.Loot)
        {
            parts.Add((icons ? loot.GetIconTextCode() : string.Empty) + loot.Quantity.ToString(CultureInfo.InvariantCulture) + " " + loot.GetName());
        }
        foreach (KeyValuePair<int, List<ExperienceLoot>> experience in gains.Experience)
        {
            int sum = experience.Value.Sum(e => e.experience);
            parts.Add(sum.ToString(CultureInfo.InvariantCulture) + " " + (Halvex.StatusValues?.GetName(experience.Key) ?? "EXP"));
        }
        foreach (KeyValuePair<int, int> value in gains.NormalStatusValues)
        {
            parts.Add(value.Value.ToString(CultureInfo.InvariantCulture) + " " + (Halvex.StatusValues?.GetName(value.Key) ?? string.Empty));
        }
        return "Gained: " + string.Join(", ", parts);
    }
}
