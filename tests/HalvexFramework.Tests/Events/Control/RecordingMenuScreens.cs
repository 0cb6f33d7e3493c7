/*
 * Answers menu screen calls from memory, without showing anything, so that a test can read what
 * was asked and in which order. Calls that show, clear, close, change or choose write a line to
 * the log, while the queries answer silently from Open, LivingUsers and the screen's own
 * combatant. Showing a screen stores its starter under the screen's RealID; Clear then ends the
 * starter and Close drops the entry.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.InventorySystem;
using HalvexFramework.Menu;

namespace HalvexFramework.Tests.Events.Control;

/// <summary>Menu screens that note every call and keep open screens' starters and the user choice's answer.</summary>
internal sealed class RecordingMenuScreens(List<string> log, Func<Combatant?, string> name) : IMenuScreens
{
    /// <summary>
    /// A null value means that the screen is open but no one waits for it, so test for the key and
    /// not for the value.
    /// </summary>
    public Dictionary<int, IEventStarter?> Open { get; } = [];

    /// <summary>
    /// The test calls this to give the answer, with null allowed by its type. A later ChooseUser
    /// replaces it.
    /// </summary>
    public Action<Combatant?>? Choice { get; private set; }

    public bool LivingUsers { get; set; }

    public (Inventory? First, Inventory? Second) Exchanged { get; private set; }

    public bool AnyMenu => Open.Count > 0;

    public bool IsMenuOpen(int screenID) => Open.ContainsKey(screenID);

    public bool NeedsLivingUser(MenuScreen screen) => LivingUsers;

    public void Show(MenuScreen screen, IEventStarter? starter)
    {
        // A screen with a starter logs, for example, "show 2 for first waiting". Showing an open
        // screen again replaces its starter without ending it.
        log.Add($"show {screen.RealID} for {name(screen.Combatant)}" + (starter == null ? string.Empty : " waiting"));
        Open[screen.RealID] = starter;
    }

    public void ShowInventoryExchange(MenuScreen screen, IEventStarter? starter, Inventory? first, Inventory? second)
    {
        log.Add($"exchange {screen.RealID}");
        Exchanged = (first, second);
        Open[screen.RealID] = starter;
    }

    public void Clear(MenuScreen screen)
    {
        log.Add($"clear {screen.RealID}");
        if (Open.TryGetValue(screen.RealID, out IEventStarter? starter))
        {
            // The starter is taken out before it is told, so a Clear called from within EventEnded
            // cannot end it twice. The key stays, and IsMenuOpen remains true until Close. For a
            // screen that is not open only the log line is written.
            Open[screen.RealID] = null;
            starter?.EventEnded();
        }
    }

    public void Close(MenuScreen screen)
    {
        log.Add($"close {screen.RealID}");
        // Drops a waiting starter without calling EventEnded; only Clear does that.
        Open.Remove(screen.RealID);
    }

    /// <summary>
    /// Leaves Open untouched, so AnyMenu does not change.
    /// </summary>
    public void CloseAll(bool clear) => log.Add($"close all, clear {clear}");

    public bool IsUser(MenuScreen screen, Combatant combatant) => screen.Combatant == combatant;

    public void ChangeUser(Combatant combatant) => log.Add("user " + name(combatant));

    public void ChooseUser(CombatantSelection selection, Combatant combatant, bool canCancel, Action<Combatant?> selected)
    {
        log.Add($"choose from {name(combatant)} by {selection.RealID}, cancel {canCancel}");
        Choice = selected;
    }

    public void CloseItemCollection(bool itemBox, bool accept) => log.Add($"close collection, box {itemBox}, accept {accept}");
}
