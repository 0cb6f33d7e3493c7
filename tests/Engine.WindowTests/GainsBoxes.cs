using Engine.InputSystem;
using HalvexFramework;
using HalvexFramework.Battles;
using HalvexFramework.GUISystem;

namespace Engine.WindowTests;

/// <summary>The battle's gains and level-up boxes wait for their Ok: a player reads them, then presses Return.</summary>
internal static class GainsBoxes
{
    /// <summary>Whether a gains or level-up box has the focus and takes its Ok now.</summary>
    public static bool Waiting => Halvex.GUI?.Focus is { Controlable: true, Content: GUIBoxContent { ControlInterface: BattleEndChoice } };

    /// <summary>Presses Return for one frame when a gains box waits for it; true when it did.</summary>
    public static bool Accept(HeadlessFixture fixture)
    {
        if (!Waiting)
        {
            return false;
        }
        fixture.Backend.ScriptedInput.Press(KeyCode.Return);
        fixture.Frames(1);
        fixture.Backend.ScriptedInput.ReleaseAll();
        return true;
    }
}
