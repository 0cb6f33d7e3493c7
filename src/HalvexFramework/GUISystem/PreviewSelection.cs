using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.Combatants;
using HalvexFramework.InventorySystem;

namespace HalvexFramework.GUISystem;

/// <summary>
/// One preview request: the user, the allowed targets and the content previewed, or the user's own values without
/// content. Equal requests compare equal by value, so a caller may build a new one every time.
/// </summary>
public class PreviewSelection : IContent
{
    private readonly Combatant? user;
    private readonly List<Combatant>? targets;
    private readonly IPreviewable? content;
    private readonly bool isTooltip;
    private readonly PreviewValues? userValues;

    /// <summary>The user's own values, without content; no user takes the leader of the player's active group.</summary>
    public PreviewSelection(Combatant? user, PreviewValues? userValues)
    {
        this.user = user ?? DefaultUser;
        this.userValues = userValues;
    }

    /// <summary>A preview of the content; no targets allows any combatant, no user takes the active group's leader.</summary>
    public PreviewSelection(Combatant? user, List<Combatant>? targets, IPreviewable? content, bool isTooltip = false, GUIBox? boxOrigin = null)
    {
        this.user = user ?? DefaultUser;
        this.targets = targets;
        // A shop shows its wares wrapped; the preview is of the ware itself.
        this.content = content is ShopWrapperShortcut { Shortcut: IPreviewable ware } ? ware : content;
        this.isTooltip = isTooltip;
        BoxOrigin = boxOrigin;
    }

    private static Combatant? DefaultUser => Halvex.Game.ActiveGroup.Leader;

    public Combatant? User => user;

    public List<Combatant>? Targets => targets;

    public IPreviewable? Content => content;

    public bool IsTooltip => isTooltip;

    public PreviewValues? UserValues => userValues;

    /// <summary>The box the preview belongs to; removing that box drops it.</summary>
    public GUIBox? BoxOrigin { get; set; }

    /// <summary>Whether the combatant is among the targets; without targets, any combatant is.</summary>
    public bool ContainsTarget(Combatant? combatant) => targets == null || (combatant != null && targets.Contains(combatant));

    public bool CompareTargets(List<Combatant>? other)
    {
        if (ReferenceEquals(targets, other))
        {
            return true;
        }
        if (targets == null || other == null || targets.Count != other.Count)
        {
            return false;
        }
        for (int i = 0; i < targets.Count; i++)
        {
            if (targets[i] != other[i])
            {
                return false;
            }
        }
        return true;
    }

    public bool CompareUserValues(PreviewValues? other) =>
        userValues == null ? other == null : other != null && userValues.CompareTo(other);

    public override bool Equals(object? obj) =>
        obj is PreviewSelection other && ReferenceEquals(user, other.user) && ReferenceEquals(content, other.content)
        && CompareTargets(other.targets) && CompareUserValues(other.userValues);

    public override int GetHashCode() => 8993 + (23 * (user?.GetHashCode() ?? 0)) + (content?.GetHashCode() ?? 0);

    public static bool operator ==(PreviewSelection? a, PreviewSelection? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(PreviewSelection? a, PreviewSelection? b) => !(a == b);

    public int ID => content?.ID ?? -1;

    public int TypeID => content?.TypeID ?? -1;

    public string GetName() => content?.GetName() ?? string.Empty;

    public string GetDescription() => content?.GetDescription() ?? string.Empty;

    public string GetIconTextCode() => content?.GetIconTextCode() ?? string.Empty;

    public Texture? GetIcon() => content?.GetIcon();

    public GUIContent GetContent() => content?.GetContent() ?? new GUIContent();

    public IContentSimple? GetTypeContent() => content?.GetTypeContent();

    public string GetInfo(Combatant? combatant) => content?.GetInfo(combatant) ?? string.Empty;
}
