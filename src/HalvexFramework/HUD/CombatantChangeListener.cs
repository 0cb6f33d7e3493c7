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
    /// Listens to the combatant's UI and the GUI handler's HUD update, and to the notices the sources name; a listener
    /// already registered lets its old sources go first.
    /// </summary>
    public void Register(Combatant registered, HUDSources sources)
    {
        Unregister();
        combatant = registered;
        registered.UI.Changed += callback;
        Halvex.GUI.UpdateHUD += callback;
        gui = true;
        if ((sources & HUDSources.TurnOrder) != 0 && Halvex.BattleSystem?.turnBased is { } turnBased)
        {
            turns = turnBased;
            turns.UpdateHUD += callback;
        }
        if ((sources & HUDSources.PreviewBlink) != 0)
        {
            tooltip = Halvex.GUI.Tooltip;
            tooltip.PreviewBlink += callback;
        }
        if ((sources & HUDSources.CombatantConsole) != 0 && registered.Console is { } shown)
        {
            console = shown;
            console.Changed += callback;
        }
        if ((sources & HUDSources.Research) != 0)
        {
            research = registered.Research;
            research.StateChanged += callback;
        }
        if ((sources & HUDSources.GlobalVariables) != 0)
        {
            globalVariables = Halvex.Game.Variables;
            globalVariables.Changed += callback;
        }
        if ((sources & HUDSources.ObjectVariables) != 0)
        {
            objectVariables = registered.Variables;
            objectVariables.Changed += callback;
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
