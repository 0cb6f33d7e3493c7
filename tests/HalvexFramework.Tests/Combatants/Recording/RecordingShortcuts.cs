/*
 * Logs the setup calls on a combatant's shortcuts without running them; loading is logged and then
 * passed to the base.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

internal sealed class RecordingShortcuts(RecordingCombatant owner) : CombatantShortcuts(owner)
{
    public override void Init(Class? currentClass) => owner.Log.Add("shortcuts.Init");

    public override void ClearClassLists() => owner.Log.Add("shortcuts.ClearClassLists");

    public override void RegisterChanges() => owner.Log.Add("shortcuts.RegisterChanges");

    public override void CheckAutoAdd() => owner.Log.Add("shortcuts.CheckAutoAdd");

    public override void LoadGame(DataObject? data)
    {
        // "top level" means the data itself holds a shortcutList file; null data, or data without
        // one, logs "own".
        owner.Log.Add("shortcuts.LoadGame " + (data?.GetFile("shortcutList") != null ? "top level" : "own"));
        base.LoadGame(data);
    }
}
