/*
 * Checks the speeds a combatant stores for walking, running and sprinting against the range in its
 * definition. Each row sets the range, lets UpdateMoveSpeed work out the stored speeds, then reads
 * them back directly and through MoveSpeed.
 */
using HalvexFramework.Combatants;
using HalvexFramework.Controls;
using HalvexFramework.Tests.Events;

namespace HalvexFramework.Tests.Controls;

public sealed class MoveSpeedTests : EventFixture
{
    [Theory]
    [InlineData(1f, 10f, 3f, 6f, 9f)]
    [InlineData(1f, 7f, 3f, 6f, 7f)]
    [InlineData(4f, 10f, 4f, 6f, 9f)]
    // A range whose top lies under its floor keeps the floor.
    [InlineData(2f, 1f, 2f, 2f, 2f)]
    public void StoredSpeedsComeFromTheDefinitionWithinItsRange(float min, float max, float walk, float run, float sprint)
    {
        var setting = new CombatantSetting();
        (setting.moveSettings.min, setting.moveSettings.max) = (min, max);
        Combatant combatant = TestCombatants.Make(setting: setting);

        combatant.Object.UpdateMoveSpeed();

        // Unlimited speeds are 3, 6 and 9, so a top of 7 lowers only the sprint and a floor of 4
        // raises only the walk.
        Assert.Equal((walk, run, sprint), (combatant.Object.GetMoveSpeed(MoveSpeedType.Walk),
            combatant.Object.GetMoveSpeed(MoveSpeedType.Run), combatant.Object.GetMoveSpeed(MoveSpeedType.Sprint)));
        Assert.Equal(0f, combatant.Object.GetMoveSpeed(MoveSpeedType.Value));
        // A MoveSpeed made without arguments reads the stored run speed, while the Value type
        // carries its own number.
        Assert.Equal(run, new MoveSpeed().GetSpeed(combatant));
        Assert.Equal(2f, new MoveSpeed(MoveSpeedType.Value, 2).GetSpeed(combatant));
    }
}
