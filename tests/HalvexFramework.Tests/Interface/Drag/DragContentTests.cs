/*
 * Tests the content of the box that follows the pointer during a drag. A shortcut wrapper gets an
 * entry built by the drag layout, while a finished entry is shown as given. Show opens the content
 * in a box that takes no control and runs two frames, so that there is something drawn to look
 * for.
 */
using Engine.ImmediateGUI;
using Engine.Objects;
using HalvexFramework.GUISystem;
using HalvexFramework.InventorySystem;
using HalvexFramework.Tests.Interface.Dialogue;

namespace HalvexFramework.Tests.Interface.Drag;

public sealed class DragContentTests : DialogueFixture
{
    private GUIBox Show(DragContent content)
    {
        GUIBox box = Halvex.GUIBoxes!.Create(0);
        box.controlable = false;
        box.Content = content;
        box.InitIn();
        Frames(2);
        return box;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADraggedShortcutIsShownByTheDragLayoutOnBothPathsAndTakesNoDrop(bool newUI)
    {
        Start(newUI);
        var wrapper = new ShortcutHUDWrapper(new MoneyShortcut(0, 5), null);
        var content = new DragContent(wrapper);
        GUIBox box = Show(content);

        Assert.NotNull(content.Entry);
        Assert.False(content.Entry!.isButton);
        Assert.True(box.IsTooltip);
        GUIBoxAudioType audio = GUIBoxAudioType.Accept;
        // The point is the centre of the box, so the refusal does not come from missing it.
        Assert.False(content.CheckDrop(new DragInfo(null, null, -1), box.windowRect.center, ref audio));
        if (newUI)
        {
            // The retained interface builds objects, so the entry is found by name, inactive
            // objects included; the legacy one leaves only text in the command list.
            Assert.Contains(box.gameObject!.GetComponentsInChildren<Transform>(true), t => t.gameObject.name == "Drag Content");
        }
        else
        {
            string name = content.Entry.Content.text;
            Assert.Contains(GUI.Commands.AsSpan().ToArray(), c => c.kind == GUICommandKind.Text && c.text == name);
        }
    }

    [Fact]
    public void ADraggedEntryIsShownAsItStands()
    {
        Start();
        var entry = new ChoiceContent(new GUIContent("Sword"));
        var content = new DragContent(entry);
        Show(content);
        Assert.Same(entry, content.Entry);
        Assert.Contains(GUI.Commands.AsSpan().ToArray(), c => c.kind == GUICommandKind.Text && c.text == "Sword");
    }
}
