/*
 * Plays a trigger area without needing a scene: the tags are fixed at construction, and a
 * combatant counts as inside once With has stored a time for it. With returns the trigger itself,
 * so calls can be chained.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants;

/// <summary>A trigger area with set tags and set times per combatant inside.</summary>
internal sealed class FakeTrigger : ICombatantTrigger
{
    private readonly Dictionary<Combatant, float> inside = [];

    public FakeTrigger(params string[] tags)
    {
        Tags = tags;
    }

    public string[] Tags { get; }

    public bool IsActive { get; set; } = true;

    public FakeTrigger With(Combatant combatant, float seconds)
    {
        inside[combatant] = seconds;
        return this;
    }

    /// <summary>
    /// An empty request is refused first, because All on an empty list would be true.
    /// </summary>
    public bool CheckTags(string[] tags, Needed needed) =>
        tags.Length != 0 && (needed == Needed.All ? tags.All(Tags.Contains) : tags.Any(Tags.Contains));

    public bool Contains(Combatant combatant) => inside.ContainsKey(combatant);

    /// <summary>
    /// Outside is -1, which keeps it apart from a combatant that entered at 0 seconds.
    /// </summary>
    public float GetTime(Combatant combatant) => inside.TryGetValue(combatant, out float seconds) ? seconds : -1;
}
