using HalvexFramework.Combatants;
using HalvexFramework.Status;

namespace HalvexFramework.GUISystem;

/// <summary>One preview request: the user, the chosen targets and the content previewed. Its tooltip and box come with the GUI boxes.</summary>
public class PreviewSelection
{
    private readonly List<Combatant>? targets;

    public PreviewSelection(Combatant? user, List<Combatant>? targets, IPreviewable? content)
    {
        User = user;
        this.targets = targets;
        Content = content;
    }

    public Combatant? User { get; }

    public IPreviewable? Content { get; }

    /// <summary>The user's preview values, when they are asked for; none otherwise.</summary>
    public StatusPreview? UserValues { get; set; }

    /// <summary>Whether the combatant is among the targets; without targets, any combatant is.</summary>
    public bool ContainsTarget(Combatant? combatant) => combatant != null && (targets == null || targets.Contains(combatant));
}
