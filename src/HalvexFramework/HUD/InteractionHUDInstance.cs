using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;

namespace HalvexFramework.HUD;

/// <summary>
/// The interaction HUD's running instance: wanted only while the player's interaction controller holds an available
/// interaction of the chosen kinds, and, when set to, its box follows that interaction's object.
/// </summary>
public class InteractionHUDInstance : HUDInstance
{
    private readonly InteractionHUDSetting hudSettings;
    private BaseInteraction? interaction;

    public InteractionHUDInstance(HUDSetting definition, InteractionHUDSetting hudSettings)
    {
        settings = definition;
        this.hudSettings = hudSettings;
        box = CreateBox();
    }

    /// <summary>The interaction the HUD shows now; none while it is not wanted.</summary>
    public BaseInteraction? Interaction => interaction;

    public override bool IsVisible()
    {
        if (hudSettings.IsVisible(this) && hudSettings.interaction.GetFirst(Halvex.Control.InteractionController) is { } first)
        {
            SetInteraction(first);
            return true;
        }
        SetInteraction(null);
        return false;
    }

    /// <summary>Shows another interaction: the box follows its object (or the named child of it) when placed at interactions.</summary>
    public void SetInteraction(BaseInteraction? shown)
    {
        if (ReferenceEquals(shown, interaction))
        {
            return;
        }
        interaction = shown;
        if (shown == null || !hudSettings.interactionAtPosition)
        {
            SetTargetObject(null, Vector3.zero);
            return;
        }
        GameObject target = shown.gameObject;
        if (hudSettings.interactionChildName.Length > 0 && shown.transform.Find(hudSettings.interactionChildName) is { } child)
        {
            target = child.gameObject;
        }
        Vector2 offset = hudSettings.interactionPositionOffset;
        SetTargetObject(target, new Vector3(offset.x, offset.y, 0));
    }
}
