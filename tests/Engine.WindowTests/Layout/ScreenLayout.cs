using System.Globalization;
using Engine.Content;
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework;
using HalvexFramework.GUISystem;

namespace Engine.WindowTests.Layout;

/// <summary>
/// The layout of a frame as the player sees it: the shown boxes, placed as drawn, and the texts of the frame's GUI
/// commands, measured by the font metrics the window uses; and the faults a player trips over in it.
/// </summary>
internal static class ScreenLayout
{
    // Half a pixel of rounding is no fault.
    private const float Slack = 0.5f;

    private static readonly Dictionary<Texture, bool> OpaqueTextures = [];

    /// <summary>The frame the GUI commands hold now, with the boxes the GUI handler shows.</summary>
    public static LayoutFrame Take(float width, float height)
    {
        ReadOnlySpan<GUICommand> commands = EngineHost.GUICommands.AsSpan();
        var boxes = new List<LayoutBox>();
        // The scene's canvas is drawn before the GUI boxes, under them.
        foreach (GUICommand command in EngineHost.UICommands.AsSpan())
        {
            if (command.kind == GUICommandKind.Text && (command.textLength == 0 || command.TextSpan.IsWhiteSpace()))
                continue;
            string name = command.kind == GUICommandKind.Text ? "canvas text" : "canvas image";
            boxes.Add(new LayoutBox(name, ToScreen(command.matrix, command.rect), false, IsHUD: false, Focused: false, Marked: false, HasChoices: false, Scene: true));
        }
        GUIHandler gui = Halvex.GUI;
        for (int layer = 0; layer < gui.LayerCount; layer++)
        {
            Matrix4x4 matrix = Halvex.GUILayers?.Get(layer) is { } guiLayer ? guiLayer.Matrix4x4 : Matrix4x4.identity;
            GUIBox? focused = null;
            foreach (GUIBox box in gui.GetBoxes(layer))
            {
                if (!GUIBox.IsActive(box) || box.hidden || box.blocked || box.Content == null)
                    continue;
                // The focused box is drawn last on its layer.
                if (box == gui.Focus)
                    focused = box;
                else
                    boxes.Add(Of(box, matrix, commands));
            }
            if (focused != null)
                boxes.Add(Of(focused, matrix, commands));
        }
        var texts = new List<LayoutText>();
        for (int i = 0; i < commands.Length; i++)
        {
            GUICommand command = commands[i];
            if (command.kind != GUICommandKind.Text || command.textLength == 0 || command.TextSpan.IsWhiteSpace())
                continue;
            var text = new LayoutText(command.TextSpan.ToString(), ToScreen(command.matrix, command.rect), command.hasClip ? ToScreen(command.matrix, command.clip) : null, i,
                Behind: command.depth > 0);
            // A text's shadow and edge are the same text a few pixels off, drawn just before it.
            if (texts.Count > 0 && texts[^1] is { } shadow && shadow.Text == text.Text
                && MathF.Abs(shadow.Place.x - text.Place.x) <= 3.5f && MathF.Abs(shadow.Place.y - text.Place.y) <= 3.5f)
            {
                texts[^1] = text;
            }
            else
            {
                texts.Add(text);
            }
        }
        bool menu = Halvex.Menu is { } handler && (handler.AnyMenu || handler.OpenShops.Count > 0);
        return new LayoutFrame(boxes, texts, menu || boxes.Any(IsQuestion), width, height);
    }

    private static LayoutBox Of(GUIBox box, Matrix4x4 matrix, ReadOnlySpan<GUICommand> commands)
    {
        Rect place = ToScreen(matrix, box.windowRect);
        bool opaque = false;
        int drawn = -1;
        if (box.settings.showBox)
        {
            for (int i = 0; i < commands.Length; i++)
            {
                if (commands[i].kind != GUICommandKind.Text && Near(ToScreen(commands[i].matrix, commands[i].rect), place))
                {
                    opaque = Opaque(commands[i]);
                    drawn = i;
                    break;
                }
            }
        }
        bool choices = box.Content is DialogueContent { Choices.Count: > 0 };
        (bool marked, string? hidden) = Entries(box);
        return new LayoutBox(box.settings.name, place, opaque, box.Content!.GetType().Namespace == "HalvexFramework.HUD",
            box.Focused, marked, choices, hidden, Drawn: drawn, Lit: LitRow(box), Bright: Bright(box),
            Titled: box.settings.showNameBox && !string.IsNullOrWhiteSpace(box.Content!.Name), Chosen: ChosenRow(box));
    }

    // A box that takes keys and shows buttons, drawn without its unfocused dimming while another box has the focus.
    private static bool Bright(GUIBox box)
    {
        bool buttons = box.Content is DialogueContent { Choices.Count: > 0 } || box.Content!.OkButton is { isButton: true } || box.Content.CancelButton is { isButton: true };
        return buttons && !box.Focused && Halvex.GUI.Focus is { } focus && focus != box && box.controlable && box.focusable
            && box.InactiveColor is { setBC: false, setCC: false };
    }

    // The selected row drawn bright: a list's in its selected skin without the box's unfocused dimming, a value list's
    // by its choice icon.
    private static int LitRow(GUIBox box)
    {
        int selection = box.Content!.Selection;
        bool dimmed = !box.Focused && box.controlable && box.focusable && box.InactiveColor is { setBC: true } or { setCC: true };
        switch (box.Content)
        {
            case DialogueContent { Choices.Count: > 0 }:
                return dimmed ? -1 : ChosenRow(box);
            case ValueInputContent:
                return selection >= 0 && !box.disableChoice && box.Controlable && (box.Focused || box.ChoiceIcon.showUnfocused) && !dimmed
                    ? selection : -1;
            default:
                return OkCancelLit(box);
        }
    }

    // The list's selected row drawn in its selected skin, whether the box's unfocused dimming dims it or not.
    private static int ChosenRow(GUIBox box)
    {
        if (box.Content is not DialogueContent { Choices: { Count: > 0 } choices } content)
            return -1;
        int selection = content.Selection;
        bool selectedSkin = box.settings.unfocusedChoiceHighlight || (box.Focused && !box.unfocusedClick);
        return selection >= 0 && selection < choices.Count && choices[selection].isButton && !box.disableChoice && selectedSkin ? selection : -1;
    }

    // Enter's button lit on a box without a list: Ok when the accept key presses it, Cancel when the box's cancel key
    // takes the menus' accept key in place of its own.
    private static int OkCancelLit(GUIBox box)
    {
        if (!box.Focused || !box.Controlable || box.Content is not { } content || content.ControlInterface is not { } owner)
            return -1;
        if (content.OkButton is { isButton: true } && content.AcceptPressesOk && owner.IsOKButtonActive(box))
            return LayoutBox.OkRow;
        int accept = Halvex.GameControls!.menuControls.acceptKeyID;
        bool enterCancels = box.settings is { ownControls: true, controls: { } own } && own.acceptKeyID != accept && own.CancelKey.inputKeyID.Contains(accept);
        return content.CancelButton is { isButton: true } && enterCancels && owner.IsCancelButtonActive(box) ? LayoutBox.OkRow + 1 : -1;
    }

    // Whether the selected entry is a button drawn in its selected skin that lies in view, and the first entry a box
    // that does not scroll leaves outside itself (a box that scrolls shows its scrollbar instead).
    private static (bool Marked, string? Hidden) Entries(GUIBox box)
    {
        if (box.Content is not DialogueContent { Choices: { Count: > 0 } choices } content)
            return (false, null);
        bool scrolls = box.settings.heightAdjustment == BoxHeightAdjustment.Scroll;
        float shift = box.boxPadding.y - (scrolls ? content.Scroll.y : 0);
        bool Seen(Rect entry) => entry.y + shift >= -Slack && entry.yMax + shift <= box.windowRect.height + Slack;
        string? hidden = null;
        for (int i = 0; i < choices.Count && !scrolls && hidden == null; i++)
        {
            if (choices[i].isButton && !Seen(choices[i].buttonBounds))
                hidden = choices[i].Content.text;
        }
        int selection = content.Selection;
        bool marked = selection >= 0 && selection < choices.Count && !box.disableChoice && choices[selection].isButton
            && Seen(choices[selection].buttonBounds);
        return (marked, hidden);
    }

    private static bool IsQuestion(LayoutBox box) => box.Name.EndsWith("Question", StringComparison.Ordinal);

    private static bool Opaque(GUICommand command)
    {
        if (command.color.a < 0.99f)
            return false;
        if (command.texture is not Texture2D texture)
            return command.kind == GUICommandKind.FillRect;
        if (!OpaqueTextures.TryGetValue(texture, out bool opaque))
        {
            opaque = texture.GetPixels32().All(p => p.a >= 250);
            OpaqueTextures[texture] = opaque;
        }
        return opaque;
    }

    /// <summary>
    /// The faults of the frame, each naming the place, the boxes or the text: what leaves the screen, boxes over one
    /// another (unless the upper one is declared to lie over the lower, and then it must hide it), texts that do not
    /// fit their box, HUDs left under an open menu, shop or question, entries out of sight in a list that does not
    /// scroll, and a focused list or question that marks nothing.
    /// </summary>
    public static List<string> Check(LayoutFrame frame, string where, IReadOnlyCollection<(string Upper, string Lower)> over)
    {
        var faults = new List<string>();
        var screen = new Rect(0, 0, frame.Width, frame.Height);
        IReadOnlyList<LayoutBox> boxes = frame.Boxes;
        foreach (LayoutBox box in boxes)
        {
            if (!Inside(box.Place, screen))
                faults.Add($"{where}: {box} leaves the screen");
        }
        for (int lower = 0; lower < boxes.Count; lower++)
        {
            for (int upper = lower + 1; upper < boxes.Count; upper++)
            {
                LayoutBox a = boxes[lower], b = boxes[upper];
                // The canvas's own texts and images lie over each other as the scene lays them out.
                if ((a.Scene && b.Scene) || !Overlap(a.Place, b.Place, out Rect common))
                    continue;
                if (frame.MenuOpen && a.IsHUD && !b.IsHUD)
                    faults.Add($"{where}: HUD {a} lies under the open {b} at {Show(common)}");
                else if (!over.Contains((b.Name, a.Name)))
                    faults.Add($"{where}: {a} and {b} overlap at {Show(common)}");
                else if (!b.Opaque)
                    faults.Add($"{where}: {b} lies over {a} but shows it through");
            }
        }
        foreach (LayoutText text in frame.Texts)
        {
            Rect seen = text.Place;
            if (text.Clip is { } clip)
            {
                // A line scrolled out of its view is not seen at all.
                if (!Overlap(text.Place, clip, out seen))
                    continue;
            }
            if (!Inside(seen, screen))
                faults.Add($"{where}: text \"{text.Text}\" {Show(seen)} leaves the screen");
            LayoutBox? owner = Owner(boxes, text);
            if (owner != null && !Inside(text.Place, text.Clip ?? owner.Place))
                faults.Add($"{where}: text \"{text.Text}\" {Show(text.Place)} does not fit {owner}");
            // A box drawn after the text hides it.
            if (text.Drawn >= 0 && !text.Behind && boxes.FirstOrDefault(b => b.Opaque && b.Drawn > text.Drawn && Overlap(seen, b.Place, out _)) is { } cover)
                faults.Add($"{where}: text \"{text.Text}\" {Show(seen)} lies under {cover}");
        }
        foreach (LayoutBox box in boxes.Where(b => b.Hidden != null))
            faults.Add($"{where}: the list {box} leaves \"{box.Hidden}\" out of sight and does not scroll");
        foreach (LayoutBox box in boxes.Where(b => b.Focused))
        {
            if (box.HasChoices && !box.Marked)
                faults.Add($"{where}: the focused list {box} marks no entry");
            else if (!box.HasChoices && IsQuestion(box))
                faults.Add($"{where}: the question {box} marks no button");
        }
        return faults;
    }

    // The last drawn box the text was clipped to, or else that holds the text's middle.
    private static LayoutBox? Owner(IReadOnlyList<LayoutBox> boxes, LayoutText text)
    {
        for (int i = boxes.Count - 1; i >= 0; i--)
        {
            if (!boxes[i].Scene && (text.Clip is { } clip ? Inside(clip, boxes[i].Place) : boxes[i].Place.Contains(text.Place.center)))
                return boxes[i];
        }
        return null;
    }

    public static Rect ToScreen(Matrix4x4 matrix, Rect rect) => Game.Hosting.Soak.SoakScreen.ToScreen(matrix, rect);

    private static bool Inside(Rect inner, Rect outer) =>
        inner.xMin >= outer.xMin - Slack && inner.yMin >= outer.yMin - Slack && inner.xMax <= outer.xMax + Slack && inner.yMax <= outer.yMax + Slack;

    private static bool Near(Rect a, Rect b) =>
        MathF.Abs(a.x - b.x) <= Slack && MathF.Abs(a.y - b.y) <= Slack && MathF.Abs(a.width - b.width) <= Slack && MathF.Abs(a.height - b.height) <= Slack;

    // Sharing more than a pixel each way.
    public static bool Overlap(Rect a, Rect b, out Rect common)
    {
        common = Rect.MinMaxRect(MathF.Max(a.xMin, b.xMin), MathF.Max(a.yMin, b.yMin), MathF.Min(a.xMax, b.xMax), MathF.Min(a.yMax, b.yMax));
        return common.width > 1 && common.height > 1;
    }

    public static string Show(Rect r) => string.Create(CultureInfo.InvariantCulture, $"({r.x:0},{r.y:0} {r.width:0}x{r.height:0})");
}
