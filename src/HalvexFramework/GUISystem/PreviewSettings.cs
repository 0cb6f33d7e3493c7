namespace HalvexFramework.GUISystem;

/// <summary>What value previews show. Its options for other content come with the tooltips; until then they are written back as read.</summary>
public class PreviewSettings : BaseRetainedData
{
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
}
