/*
 * Checks which components a ControlBehaviour writes its fields to, and that its data survives a
 * round trip. The constructor registers ScriptProbe so it can be found or added by name.
 */
using Engine.Objects;
using HalvexFramework.Controls;
using HalvexFramework.Reflection;

namespace HalvexFramework.Tests.Reflection;

public sealed class ControlBehaviourFieldTests : HeadlessFixture
{
    public ControlBehaviourFieldTests()
    {
        StartFramework();
        ComponentRegistry.Register<ScriptProbe>();
    }

    /// <summary>
    /// The probe is on the player before Add, so it counts as found: count becomes 5 in the first
    /// row and stays 0 when changeOnlyAdd is set or setFields is off.
    /// </summary>
    [Theory]
    [InlineData(false, false, 5)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 0)]
    public void AFoundComponentGetsItsFieldsUnlessOnlyAddedOnesShould(bool changeOnlyAdd, bool fieldsOff, int expected)
    {
        var player = new GameObject("player");
        ScriptProbe probe = player.AddComponent<ScriptProbe>();
        var behaviour = new ControlBehaviour
        {
            name = nameof(ScriptProbe),
            setFields = !fieldsOff,
            changeOnlyAdd = changeOnlyAdd,
            fields = new ChangeFields { field = [new ChangeField { fieldName = "count", type = ParameterType.Int, intValue = 5 }] },
        };

        behaviour.Add(player);

        Assert.Equal(expected, probe.count);
    }

    /// <summary>
    /// Here the player has no probe, so Add makes one, and changeOnlyAdd does not hold its fields
    /// back.
    /// </summary>
    [Fact]
    public void AnAddedComponentGetsItsFieldsAndTheDataReadsBack()
    {
        var player = new GameObject("player");
        var behaviour = new ControlBehaviour
        {
            name = nameof(ScriptProbe),
            add = true,
            setFields = true,
            changeOnlyAdd = true,
            fields = new ChangeFields { field = [new ChangeField { fieldName = "label", stringValue = "on" }] },
        };

        behaviour.Add(player);
        var read = new ControlBehaviour();
        read.SetData(behaviour.GetData());

        Assert.Equal("on", player.GetComponent<ScriptProbe>()!.label);
        Assert.Equal("label", read.fields!.field[0]!.fieldName);
        Assert.Empty(Logged.Warnings);
    }
}
