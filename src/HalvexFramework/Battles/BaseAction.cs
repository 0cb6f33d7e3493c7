using HalvexFramework.Combatants;
using HalvexFramework.Game;

namespace HalvexFramework.Battles;

/// <summary>A battle action; the kinds of action say what they use and act with.</summary>
public class BaseAction
{
    private SelectedDataHandler? selectedData;

    /// <summary>What the action's calculations hit, missed, blocked and struck critically.</summary>
    public ActionResults Results { get; } = new();

    /// <summary>The targets that counter the action once it ends.</summary>
    public List<Combatant> Counter { get; } = [];

    /// <summary>The shortcut the action uses; none for an action that uses none.</summary>
    public virtual IShortcut? Shortcut => null;

    /// <summary>The object the action acts with (its ability or item, or the action it wraps); none for other actions.</summary>
    public virtual object? GetSelectedData() => null;

    /// <summary>The action's selected data: what it acts with under "action", made on first use; none when it acts with nothing.</summary>
    public SelectedDataHandler? SelectedData =>
        selectedData ??= SelectedDataHelper.CreateSelectedData(SelectedDataHelper.Action, GetSelectedData());
}
