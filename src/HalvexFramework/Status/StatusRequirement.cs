using HalvexFramework.Attributes;
using HalvexFramework.Combatants;

namespace HalvexFramework.Status;

/// <summary>
/// A requirement on one combatant in one of three forms: a single check, a nested list of requirements of which
/// all or one must pass, or a template of the statusRequirementTemplates list. The static list checks are what
/// every owner of a requirement list calls.
/// </summary>
public class StatusRequirement : BaseData
{
    public StatusRequirementType requirementType = StatusRequirementType.Status;

    /// <summary>The single check; none until read.</summary>
    public BaseStatusRequirement? status;

    public Needed needed = Needed.All;

    /// <summary>The nested list; none counts as empty.</summary>
    public StatusRequirement?[]? req;

    [HalvexEditorInfo(HalvexDataType.StatusRequirementTemplate)]
    public int templateID;

    /// <summary>An empty list passes; otherwise All needs every entry and One any entry, asked in order up to the one that decides.</summary>
    public static bool Check(Combatant? combatant, StatusRequirement?[]? list, Needed needed) => CheckList(combatant, list, needed, RequirementVariant.Normal);

    public static bool CheckPreview(Combatant? combatant, StatusRequirement?[]? list, Needed needed) => CheckList(combatant, list, needed, RequirementVariant.Preview);

    public static bool CheckBestiary(Combatant? combatant, StatusRequirement?[]? list, Needed needed) => CheckList(combatant, list, needed, RequirementVariant.Bestiary);

    /// <summary>Registers the listener with every requirement of the list.</summary>
    public static void Register(Combatant? combatant, StatusRequirement?[]? list, IStatusChanged notify)
    {
        if (list == null)
        {
            return;
        }
        for (int i = 0; i < list.Length; i++)
        {
            list[i]?.RegisterStatusChanges(combatant, notify);
        }
    }

    public static void Unregister(Combatant? combatant, StatusRequirement?[]? list, IStatusChanged notify)
    {
        if (list == null)
        {
            return;
        }
        for (int i = 0; i < list.Length; i++)
        {
            list[i]?.UnregisterStatusChanges(combatant, notify);
        }
    }

    public bool CheckRequirement(Combatant? combatant) => Check(combatant, RequirementVariant.Normal);

    public bool CheckRequirementPreview(Combatant? combatant) => Check(combatant, RequirementVariant.Preview);

    public bool CheckRequirementBestiary(Combatant? combatant) => Check(combatant, RequirementVariant.Bestiary);

    public void RegisterStatusChanges(Combatant? combatant, IStatusChanged notify) => Subscribe(combatant, notify, true);

    public void UnregisterStatusChanges(Combatant? combatant, IStatusChanged notify) => Subscribe(combatant, notify, false);

    public string GetInfoText() => string.Empty;

    /// <summary>Reads the current keys; data without "requirementType" is the older flat form, one check read from the same keys.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (!data.Contains<int>("requirementType"))
        {
            requirementType = StatusRequirementType.Status;
            status = new BaseStatusRequirement();
            status.SetData(data);
        }
    }

    internal static bool CheckList(Combatant? combatant, StatusRequirement?[]? list, Needed needed, RequirementVariant variant)
    {
        if (list == null || list.Length == 0)
        {
            return true;
        }
        bool one = needed == Needed.One;
        for (int i = 0; i < list.Length; i++)
        {
            bool passed = list[i] is { } entry && entry.Check(combatant, variant);
            if (passed == one)
            {
                return one;
            }
        }
        return !one;
    }

    private bool Check(Combatant? combatant, RequirementVariant variant)
    {
        switch (requirementType)
        {
            case StatusRequirementType.Status:
                return status != null && variant switch
                {
                    RequirementVariant.Preview => status.CheckRequirementPreview(combatant),
                    RequirementVariant.Bestiary => status.CheckRequirementBestiary(combatant),
                    _ => status.CheckRequirement(combatant),
                };
            case StatusRequirementType.Requirements:
                return CheckList(combatant, req, needed, variant);
            case StatusRequirementType.Template:
                return Halvex.StatusRequirementTemplates?.Get(templateID) is { } template && template.Check(combatant, variant);
            default:
                return false;
        }
    }

    private void Subscribe(Combatant? combatant, IStatusChanged notify, bool add)
    {
        if (combatant == null)
        {
            return;
        }
        switch (requirementType)
        {
            case StatusRequirementType.Status:
                if (add)
                {
                    status?.RegisterStatusChanges(combatant, notify);
                }
                else
                {
                    status?.UnregisterStatusChanges(combatant, notify);
                }
                break;
            case StatusRequirementType.Requirements:
                if (add)
                {
                    Register(combatant, req, notify);
                }
                else
                {
                    Unregister(combatant, req, notify);
                }
                break;
            case StatusRequirementType.Template:
                if (Halvex.StatusRequirementTemplates?.Get(templateID) is { } template)
                {
                    if (add)
                    {
                        template.RegisterStatusChanges(combatant, notify);
                    }
                    else
                    {
                        template.UnregisterStatusChanges(combatant, notify);
                    }
                }
                break;
        }
    }
}
