using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

/// <summary>Group abilities whose shortcuts record their hooks and whose ability marker marks by a chosen rule.</summary>
internal sealed class RecordingGroupAbilities(Group owner) : GroupAbilities(owner)
{
    /// <summary>The marker's rule: 0 none, 1 first add, 2 each add, 3 each change.</summary>
    public int MarkType { get; set; } = 1;

    public List<string> Marks { get; } = [];

    protected override AbilityShortcut CreateShortcut(int id, int lvl) => new RecordingAbilityShortcut(id, lvl);

    protected override bool MarkFirstAdd(AbilityShortcut ability) => Mark(ability, "first", MarkType >= 1);

    protected override bool MarkEachAdd(AbilityShortcut ability) => Mark(ability, "each add", MarkType >= 2);

    protected override bool MarkEachChange(AbilityShortcut ability) => Mark(ability, "each change", MarkType >= 3);

    private bool Mark(AbilityShortcut ability, string rule, bool marks)
    {
        Marks.Add(rule + " " + ability.ID);
        if (marks)
        {
            ability.IsNewContent = true;
        }
        return marks;
    }
}
