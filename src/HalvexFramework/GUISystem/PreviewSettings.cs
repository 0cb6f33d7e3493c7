using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.GUISystem;

/// <summary>Where value previews come from, who receives them, what they show and how previewed values blink.</summary>
public class PreviewSettings : BaseData
{
    /// <summary>A tooltip that is a preview selection becomes the active preview.</summary>
    public bool tooltipPreview;

    /// <summary>Carried in the data; nothing reads it at run time.</summary>
    public bool showPreviewTooltip;

    /// <summary>Dragging a shortcut forces a preview of it.</summary>
    public bool dragPreview;

    public bool actionSelectionPreview;

    public bool targetSelectionPreview;

    /// <summary>The menus' and the tooltip's previews win over the selection preview.</summary>
    public bool overruleSelectionPreviews;

    /// <summary>The selection preview counts as absent while the pointer is over a box.</summary>
    public bool uiHidesSelectionPreviews;

    /// <summary>Previews reach the members of the player's active group only.</summary>
    public bool onlyPlayerGroup = true;

    public Consider isEnemy = Consider.Ignore;

    public Consider isDead = Consider.No;

    public Consider inBattle = Consider.Ignore;

    public bool othersPreviewAbilities = true;

    public bool othersPreviewItems = true;

    public bool othersPreviewEquipment = true;

    /// <summary>Ability previews include the use costs on the user.</summary>
    public bool abilityUseCosts = true;

    /// <summary>Ability previews add the action cost to the user's used action bar.</summary>
    public bool abilityActionCost;

    /// <summary>Ability previews include the changes on the user.</summary>
    public bool abilityUserChanges = true;

    /// <summary>Ability previews include the changes on each valid target.</summary>
    public bool abilityTargetChanges = true;

    /// <summary>Ability previews include the critical changes where the normal ones change nothing.</summary>
    public bool abilityCriticalChanges;

    /// <summary>Item previews include the changes on the user.</summary>
    public bool itemUserChanges = true;

    /// <summary>Item previews add the action cost to the user's used action bar.</summary>
    public bool itemActionCost;

    /// <summary>Item previews include the changes on each valid target.</summary>
    public bool itemTargetChanges = true;

    public bool defendActionCost;

    public bool escapeActionCost;

    public bool noneActionCost;

    public bool gridMoveActionCost;

    public bool gridMoveMoveCost;

    public bool changeMemberActionCost;

    public bool blinkPreview;

    /// <summary>Seconds between blink toggles.</summary>
    public float blinkTime = 1;

    /// <summary>Whether previewed values show right after the preview changes.</summary>
    public bool blinkStartWithPreview = true;

    /// <summary>Pointing at another combatant while targeting restarts the blink hidden.</summary>
    public bool blinkTargetCursorOverReset;

    /// <summary>A previewed range; "%min" and "%max" are its bounds.</summary>
    public string[] minMaxRangeText = LanguageTexts.Of("%min ~ %max");

    public bool svUseNoChangeValueText;
    public string[] svNoChangeValueText = [];
    public bool svUseNoChangeChangeText;
    public string[] svNoChangeChangeText = [];
    public bool atkAttrUseNoChangeValueText;
    public string[] atkAttrNoChangeValueText = [];
    public bool atkAttrUseNoChangeChangeText;
    public string[] atkAttrNoChangeChangeText = [];
    public bool defAttrUseNoChangeValueText;
    public string[] defAttrNoChangeValueText = [];
    public bool defAttrUseNoChangeChangeText;
    public string[] defAttrNoChangeChangeText = [];
}
