using HalvexFramework.Abilities;
using HalvexFramework.Battles;
using HalvexFramework.Combatants;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.HUD;

/// <summary>
/// The change notifications a HUD content listens to for one combatant. It remembers each source it subscribed to,
/// so <see cref="Unregister"/> removes exactly those, however the content's needs or the game's settings changed since.
/// </summary>
public sealed class CombatantChangeListener
{
    private readonly Notify callback;
    private Combatant? combatant;
    private bool gui;
    private TurnBasedBattle? turns;
    private TooltipHandler? tooltip;
    private ConsoleHandler? console;
    private ResearchHandler? research;
    private VariableHandler? globalVariables;
    private VariableHandler? objectVariables;

    public CombatantChangeListener(Notify callback)
    {
        this.callback = callback;
    }

    public bool IsRegistered => combatant != null;

    /// <summary>
    /// Listens to the combatant's UI and the GUI handler's HUD update, and to the notices the sources name. A listener
    /// already registered keeps the subscriptions that stay the same and lets only the others go: a HUD whose boxes
    /// change combatants (the turn order) leaves the shared notices' lists as they are.
    /// </summary>
    public void Register(Combatant registered, HUDSources sources)
    {
        Switch(ref combatant, registered, static (c, call) => c.UI.Changed += call, static (c, call) => c.UI.Changed -= call);
        if (!gui)
        {
            Halvex.GUI.UpdateHUD += callback;
            gui = true;
        }
        Switch(ref turns, (sources & HUDSources.TurnOrder) != 0 ? Halvex.BattleSystem?.turnBased : null,
            static (t, call) => t.UpdateHUD += call, static (t, call) => t.UpdateHUD -= call);
        Switch(ref tooltip, (sources & HUDSources.PreviewBlink) != 0 ? Halvex.GUI.Tooltip : null,
            static (t, call) => t.PreviewBlink += call, static (t, call) => t.PreviewBlink -= call);
        Switch(ref console, (sources & HUDSources.CombatantConsole) != 0 ? registered.Console : null,
            static (c, call) => c.Changed += call, static (c, call) => c.Changed -= call);
        Switch(ref research, (sources & HUDSources.Research) != 0 ? registered.Research : null,
            static (r, call) => r.StateChanged += call, static (r, call) => r.StateChanged -= call);
        Switch(ref globalVariables, (sources & HUDSources.GlobalVariables) != 0 ? Halvex.Game.Variables : null,
            static (v, call) => v.Changed += call, static (v, call) => v.Changed -= call);
        Switch(ref objectVariables, (sources & HUDSources.ObjectVariables) != 0 ? registered.Variables : null,
            static (v, call) => v.Changed += call, static (v, call) => v.Changed -= call);
    }

    private void Switch<T>(ref T? current, T? wanted, Action<T, Notify> add, Action<T, Notify> remove)
        where T : class
    {
        if (ReferenceEquals(current, wanted))
        {
            return;
        }
        if (current != null)
        {
            remove(current, callback);
        }
        current = wanted;
        if (wanted != null)
        {
            add(wanted, callback);
        }
    }

    public void Unregister()
    {
        if (combatant == null)
        {
            return;
        }
        combatant.UI.Changed -= callback;
        combatant = null;
        if (gui)
        {
            Halvex.GUI.UpdateHUD -= callback;
            gui = false;
        }
        if (turns != null)
        {
            turns.UpdateHUD -= callback;
            turns = null;
        }
        if (tooltip != null)
        {
            tooltip.PreviewBlink -= callback;
            tooltip = null;
        }
        if (console != null)
        {
            console.Changed -= callback;
            console = null;
        }
        if (research != null)
        {
            research.StateChanged -= callback;
            research = null;
        }
        if (globalVariables != null)
        {
            globalVariables.Changed -= callback;
            globalVariables = null;
        }
        if (objectVariables != null)
        {
            objectVariables.Changed -= callback;
            objectVariables = null;
        }
    }
}
