/*
 * Checks that touch controls read from a project's files work end to end: scripted touches go in,
 * and input key axes and the controls' own state come out. The constructor loads the project, sets
 * the game running and lets two frames pass before it takes the box of the only HUD, which Screen
 * needs to turn content points into touch positions. A touch or a move takes effect only in a
 * frame run after it.
 */
using Engine.Mathematics;
using HalvexFramework.Controls;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.HUDs;

// The touch controls of a fixture's HUD file over the sample's keys and boxes: a joystick on Horizontal and Vertical
// centred at (60, 60) of its element, and a button on Jump beside it.
public sealed class ControlHUDDataTests : HeadlessFixture
{
    private const int Horizontal = 1;
    private const int Vertical = 2;
    private const int Jump = 8;

    private readonly GUIBox box;

    public ControlHUDDataTests()
        : base(1920, 1080)
    {
        Halvex.Initialize(SampleProject.LoadWith(Path.Combine(AppContext.BaseDirectory, "HUDs", "Fixtures", "Controls")));
        Halvex.Game.Running = true;
        Frames(2);
        box = Assert.Single(Halvex.GUI.HUDs).Box!;
    }

    private static InputKey Key(int id) => Halvex.InputKeys!.Get(id)!;

    /// <summary>
    /// Reads the control from the HUD's settings, which also carry its run-time state such as
    /// PositionOffset and IsPressed.
    /// </summary>
    private HUDControl Element(int index) => ((ControlHUDSetting)Halvex.HUDs!.Get(0)!.settings).element[index];

    // The engine's screen position (origin bottom left) of a point of the box's content.
    private Vector2 Screen(Vector2 content)
    {
        Vector3 gui = box.guiLayer.Matrix4x4.MultiplyPoint3x4(
            new Vector3(content.x + box.windowRect.x + box.boxPadding.x, content.y + box.windowRect.y + box.boxPadding.y, 0));
        return new Vector2(gui.x, Engine.Runtime.Screen.height - gui.y);
    }

    private void Touch(Vector2 content)
    {
        Vector2 p = Screen(content);
        Backend.ScriptedInput.TouchDown(1, p.x, p.y);
        Frames(1);
    }

    [Fact]
    public void TheJoystickFromTheFileSetsBothKeysAndItsKnobStopsAtItsDistance()
    {
        Assert.IsType<ControlHUDContent>(box.Content);
        Assert.Equal((HUDControlType.Joystick, Horizontal, Vertical), (Element(0).type, Element(0).keyID, Element(0).keyID2));

        Touch(new Vector2(60, 60));
        // The drag (60, -80) is 100 long and the knob stops 50 from the centre, at (30, -40). Up
        // is negative in the box, yet Vertical gets +1.
        Vector2 dragged = Screen(new Vector2(60 + 60, 60 - 80));
        Backend.ScriptedInput.TouchMove(1, dragged.x, dragged.y);
        Frames(1);

        Assert.Equal((1f, 1f), (Key(Horizontal).GetAxis(), Key(Vertical).GetAxis()));
        Assert.Equal(new Vector2(30, -40), Element(0).PositionOffset);
    }

    [Fact]
    public void TheButtonFromTheFilePressesJumpOnceAndShowsPressedForItsTime()
    {
        Touch(new Vector2(180, 40));
        Assert.Equal(1, Key(Jump).GetAxis());

        // No TouchUp follows the touch: the key falls back to 0 with the finger still down, while
        // the pressed state runs on its own time.
        Frames(2);
        Assert.Equal((0f, true), (Key(Jump).GetAxis(), Element(1).IsPressed));
        Frames(5);
        Assert.False(Element(1).IsPressed);
    }
}
