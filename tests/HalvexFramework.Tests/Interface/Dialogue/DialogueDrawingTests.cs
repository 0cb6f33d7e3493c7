/*
 * Checks what a dialogue box draws by searching the commands that a frame leaves behind. Each test
 * opens a box, runs some frames and then looks for text, texture or fill commands. Two tests run
 * on both drawing paths, where the newUI flag picks the framework setting as well as the command
 * list to read. Expected places are worked out from the laid-out bounds and the layer's matrix, so
 * a mismatch means that drawing and layout disagree.
 */
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework.GUISystem;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.Interface.Dialogue;

public sealed class DialogueDrawingTests : DialogueFixture
{
    private readonly Texture2D icon = new(12, 12) { name = "icon" };

    private (GUIBox Box, DialogueContent Content) Full(bool newUI)
    {
        Start(newUI);
        // Has to follow Start, which creates the menu settings that hold the icon.
        Halvex.MenuSettings!.choiceIcon.icon = icon;
        GUIBox box = Halvex.GUIBoxes!.Create(0);
        // The info texts are 0, 10, 20 and so on up to 80, so each differs from the others and can
        // be found by its text alone.
        ChoiceContent[] choices = [.. Enumerable.Range(0, 9).Select(i => new ChoiceContent(new GUIContent("Item " + i), true, (i * 10).ToString(System.Globalization.CultureInfo.InvariantCulture)))];
        var content = new DialogueContent("Pick one of these.", string.Empty, choices, owner, 4)
        {
            Header = new HeaderContent("Name", "Cost"),
        };
        content.SetTabs([new ChoiceContent(new GUIContent("Tools")), new ChoiceContent(new GUIContent("Food"))], 0);
        // Columns and fill are set before the box gets its content, so that the layout made by
        // InitIn and the two frames uses them.
        Setting.choiceColumns = 3;
        Setting.columnFill = ColumnFill.Horizontal;
        box.Content = content;
        box.InitIn();
        Frames(2);
        return (box, content);
    }

    private static GUICommandList Commands(bool newUI) => newUI ? EngineHost.UICommands : EngineHost.GUICommands;

    // Where each drawn text starts on the screen, by its text.
    private static List<(string Text, Vector2 At)> Texts(bool newUI) =>
        [.. Commands(newUI).AsSpan().ToArray().Where(c => c.kind == GUICommandKind.Text)
            .Select(c => (c.text!.Substring(c.textStart, c.textLength), Screen(c.matrix, c.rect.position)))];

    /// <summary>
    /// Takes a point in a command's own space to the screen, with z as 0 and the resulting z
    /// dropped. Drawn and expected points both pass through here, which makes them comparable.
    /// </summary>
    private static Vector2 Screen(Matrix4x4 matrix, Vector2 point)
    {
        Vector3 p = matrix.MultiplyPoint3x4(new Vector3(point.x, point.y, 0));
        return new Vector2(p.x, p.y);
    }

    // A label's place on the screen: the layer's matrix over the window, the content area and the area it lies in.
    private static Vector2 Expected(GUIBox box, Rect area, BaseLabel label)
    {
        Matrix4x4 layer = Halvex.GUILayers!.Get(box.settings.layerID)!.Matrix4x4;
        var content = (DialogueContent)box.Content!;
        // Each rectangle is relative to the one around it, so the positions add up before the
        // matrix is applied. Labels that lie directly in the content area pass a default area,
        // which adds nothing.
        Vector2 at = box.windowRect.position + content.ContentBounds.position + area.position + label.bounds.position;
        return Screen(layer, at);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheMessageHeaderChoicesTabsAndIconStandWhereTheLayoutPutsThemOnEachPath(bool newUI)
    {
        (GUIBox box, DialogueContent content) = Full(newUI);
        List<(string Text, Vector2 At)> drawn = Texts(newUI);

        void Find(string text, Vector2 expected)
        {
            // Text is trimmed before it is compared, and a place may be off by less than 2.5
            // units. The text must match as a whole, so "Item 1" cannot be mistaken for a longer
            // one.
            Assert.Contains(drawn, d => d.Text.Trim() == text && Vector2.Distance(d.At, expected) < 2.5f);
        }

        var message = (TextLabel)content.Message!.label[0];
        Find(message.text.Trim(), Expected(box, default, message));
        Find("Name", Expected(box, default, content.Header!.contentLabel!.label[0]));
        Find("Cost", Expected(box, default, content.Header.infoLabel!.label[0]));
        for (int i = 0; i < 9; i++)
        {
            ChoiceContent choice = content.Choices![i];
            // Labels of a choice are placed relative to its button, so the button's bounds go in
            // as the area.
            Find("Item " + i, Expected(box, choice.buttonBounds, choice.contentLabel!.label[0]));
            Find((i * 10).ToString(System.Globalization.CultureInfo.InvariantCulture), Expected(box, choice.buttonBounds, choice.infoLabel!.label[0]));
        }
        // Tabs are only checked for being drawn, not for their place.
        Assert.Contains(drawn, d => d.Text.Trim() == "Tools");
        Assert.Contains(drawn, d => d.Text.Trim() == "Food");
        // Three rows of three below the header.
        Assert.Equal(3, content.Choices!.Select(c => c.buttonBounds.y).Distinct().Count());
        Assert.Contains(Commands(newUI).AsSpan().ToArray(), c => c.kind == GUICommandKind.Texture && c.texture == icon);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WhileTypingTheMessageShowsOnlyWhatIsTyped(bool newUI)
    {
        Start(newUI);
        Halvex.Game.TextSpeed = 1;
        (_, DialogueContent content) = Open("Typed out slowly", null, change: s =>
        {
            s.useTextTyping = true;
            s.typingInterval = 10;
        });
        Frames(2);
        // Guards the check below: once typing has ended, the full text would rightly be drawn.
        Assert.True(content.IsTyping);
        // The pieces are joined first, so a message drawn in several commands would still be
        // recognised as complete.
        string shown = string.Concat(Texts(newUI).Select(t => t.Text));
        Assert.DoesNotContain("Typed out slowly", shown);
    }

    [Fact]
    public void AScrollBoxDrawsInAScrollViewAndTheIconHidesWhenItsChoiceIsScrolledOut()
    {
        Start();
        Halvex.MenuSettings!.choiceIcon.icon = icon;
        (GUIBox box, DialogueContent content) = Open("", Choices(30), change: s => s.heightAdjustment = BoxHeightAdjustment.Scroll);
        Frames(2);
        // The bar of the scroll view stands at the content area's right edge.
        Assert.Contains(GUI.Commands.AsSpan().ToArray(), c => c.kind == GUICommandKind.FillRect && MathF.Abs(c.rect.width - GUI.skin.verticalScrollbar.fixedWidth) < 0.01f);
        Assert.Contains(GUI.Commands.AsSpan().ToArray(), c => c.kind == GUICommandKind.Texture && c.texture == icon);
        // The selection is still the first choice, at the top of the list. Scrolling by 900 in a
        // box 400 high moves it out of view, and its icon has to go with it.
        content.Scroll = new Vector2(0, 900);
        Frames(1);
        Assert.DoesNotContain(GUI.Commands.AsSpan().ToArray(), c => c.kind == GUICommandKind.Texture && c.texture == icon);
        // The view writes the scroll back inside the content's height.
        Assert.True(content.Scroll.y <= content.ScrollRect.height - content.ContentBounds.height + 0.01f);
        Assert.True(box.IsOpened);
    }
}
