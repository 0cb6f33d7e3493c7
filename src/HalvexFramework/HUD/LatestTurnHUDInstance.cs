using HalvexFramework.Combatants;

namespace HalvexFramework.HUD;

/// <summary>
/// A latest turn HUD: the combatant box of the one whose turn started last, among the sides and states its settings
/// accept. A battle start drops the box; the next matching turn makes a new one.
/// </summary>
public class LatestTurnHUDInstance : HUDInstance
{
    private readonly LatestTurnHUDSetting hudSettings;
    private readonly Action started;
    private readonly Action<Combatant?> latestTurn;
    private bool registered;

    public LatestTurnHUDInstance(HUDSetting definition, LatestTurnHUDSetting hudSettings)
    {
        settings = definition;
        this.hudSettings = hudSettings;
        started = BattleStarted;
        latestTurn = UpdateLatestTurn;
        registered = true;
        Halvex.Battle.BattleStarted += started;
        Halvex.Battle.LatestTurn += latestTurn;
        box = CreateBox();
    }

    public LatestTurnHUDSetting HUDSettings => hudSettings;

    /// <summary>The combatant the box shows; none without a box.</summary>
    public Combatant? Combatant => (box?.Content as CombatantHUDContent)?.Combatant;

    public override void CloseAndUnregister()
    {
        if (registered)
        {
            Halvex.Battle.BattleStarted -= started;
            Halvex.Battle.LatestTurn -= latestTurn;
            registered = false;
        }
        CloseHUD();
    }

    /// <summary>A new battle shows nobody until its first matching turn.</summary>
    public virtual void BattleStarted() => DropBox(true);

    /// <summary>A matching combatant takes the box (made anew when there is none); another one keeps it or drops it as set.</summary>
    public virtual void UpdateLatestTurn(Combatant? combatant)
    {
        if (hudSettings.CheckCombatant(combatant))
        {
            bool created = box == null;
            box ??= CreateClosedBox();
            if (box.Content is CombatantHUDContent content)
            {
                content.Combatant = combatant;
                content.SetName(GetTitle(combatant));
            }
            // A new box opens once it shows its combatant.
            if (created && displaying)
            {
                OpenBox(box);
            }
        }
        else if (!hudSettings.keepLastMatch)
        {
            DropBox(displaying);
        }
    }

    private void DropBox(bool close)
    {
        if (box == null)
        {
            return;
        }
        if (close)
        {
            CloseBox(box);
        }
        box = null;
    }
}
