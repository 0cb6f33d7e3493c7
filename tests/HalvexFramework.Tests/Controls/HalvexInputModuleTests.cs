/*
 * Checks when the framework's input module asks to become active and which events it passes to the
 * selected object. The constructor puts the module beside an event system, selects a recorder and
 * lets the pointer settle. Each test then feeds the scripted device, runs a frame and asks the
 * module or reads the recorder.
 */
using Engine.InputSystem;
using Engine.Objects;
using Engine.UI.EventSystems;
using HalvexFramework.Controls;

namespace HalvexFramework.Tests.Controls;

public sealed class HalvexInputModuleTests : InputProject
{
    private readonly HalvexInputModule module;
    private readonly Recorder selected;

    public HalvexInputModuleTests()
    {
        var system = new GameObject("EventSystem");
        EventSystem events = system.AddComponent<EventSystem>();
        module = system.AddComponent<HalvexInputModule>();
        selected = new GameObject("Selected").AddComponent<Recorder>();
        events.SetSelectedGameObject(selected.gameObject);
        // The two frames use up this first mouse movement. Without them it could count as pointer
        // activity, and the tests need a module that is still at rest.
        Device.MoveMouse(100, 100);
        Frames(2);
    }

    [Theory]
    // The framework's accept and cancel keys.
    [InlineData(KeyCode.Return, true)]
    [InlineData(KeyCode.RightControl, true)]
    // Space is the engine's own submit button, but no input key of the framework.
    [InlineData(KeyCode.Space, false)]
    [InlineData(KeyCode.UpArrow, false)]
    public void TheFrameworksAcceptAndCancelKeysWakeItAndOtherKeysDoNot(KeyCode key, bool wakes)
    {
        Assert.False(module.ShouldActivateModule());
        Device.Press(key);
        Frames(1);
        Assert.Equal(wakes, module.ShouldActivateModule());
    }

    [Fact]
    public void APointerWakesItAndKeysSendNothingButTheSelectedObjectsUpdate()
    {
        Device.MoveMouse(120, 100);
        Frames(1);
        Assert.True(module.ShouldActivateModule());
        Device.TouchDown(1, 50, 50);
        Frames(1);
        Assert.True(module.ShouldActivateModule());

        // Drops what the selection and the pointer frames recorded, so that only events from the
        // key presses below are judged.
        selected.Events.Clear();
        Device.Press(KeyCode.Return);
        Device.Press(KeyCode.DownArrow);
        Frames(1);
        Assert.All(selected.Events, e => Assert.Equal("update", e));
    }

    /// <summary>
    /// Notes each callback as one word, in order of arrival.
    /// </summary>
    public sealed class Recorder : Behaviour, IUpdateSelectedHandler, ISelectHandler, IDeselectHandler
    {
        public List<string> Events { get; } = [];

        public void OnUpdateSelected(BaseEventData eventData) => Events.Add("update");

        public void OnSelect(BaseEventData eventData) => Events.Add("select");

        public void OnDeselect(BaseEventData eventData) => Events.Add("deselect");
    }
}
