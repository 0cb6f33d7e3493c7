/*
 * Logs class initialisation with its ID and level, and loading, each before the base call, so
 * entries the base work causes come after.
 */
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Combatants.Recording;

internal sealed class RecordingClass(RecordingCombatant owner) : CombatantClass(owner)
{
    public override void Init(int classID, int classLevel)
    {
        owner.Log.Add($"class.Init {classID} {classLevel}");
        base.Init(classID, classLevel);
    }

    public override void LoadGame(DataObject? data)
    {
        owner.Log.Add("class.LoadGame");
        base.LoadGame(data);
    }
}
