using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

/// <summary>
/// The real boxes the GUI handler holds, read as the player sees them, with the player's input given to their
/// dialogue contents as the keys would give it.
/// </summary>
internal static class ShownBoxes
{
    /// <summary>Every registered box on every layer, lowest layer first.</summary>
    public static List<GUIBox> All()
    {
        List<GUIBox> boxes = [];
        GUIHandler gui = Halvex.GUI;
        for (int layer = 0; layer < gui.LayerCount; layer++)
        {
            boxes.AddRange(gui.GetBoxes(layer));
        }
        return boxes;
    }

    /// <summary>
    /// The registered boxes that are not closing, shown or waiting to open; the combatant, quest, compass and
    /// interaction HUDs' boxes, beside every scene, are left out (a bestiary page, an element list too, is a box of its own).
    /// </summary>
    public static List<GUIBox> Open() =>
        [.. All().Where(b => GUIBox.IsActive(b) && !b.hidden && b.Content is not (HUD.CombatantHUDContent or HalvexFramework.Quests.QuestHUDContent
            or HUD.NavigationHUDContent or HUD.InteractionHUDContent))];

    /// <summary>The one open box of a template.</summary>
    public static GUIBox Of(GUIBoxSetting setting) => Open().Single(b => b.settings == setting);

    public static DialogueContent Dialogue(GUIBox box) => Assert.IsAssignableFrom<DialogueContent>(box.Content);

    public static string Text(GUIBox box) => Dialogue(box).Text;

    public static string[] ChoiceTexts(GUIBox box) => Dialogue(box).Choices?.Select(c => c.Content.text).ToArray() ?? [];

    /// <summary>Moves to the entry and accepts it as the accept key does.</summary>
    public static void Accept(GUIBox box, int index = 0)
    {
        DialogueContent content = Dialogue(box);
        if (content.Choices is { Count: > 0 })
        {
            content.Selection = index;
        }
        content.OkPressed(true);
    }

    public static void Cancel(GUIBox box) => Dialogue(box).CancelPressed(true);

    /// <summary>Runs the GUI until no box is closing, so every closed box has told its owner.</summary>
    public static void Settle(float tick = 0.125f, int most = 200)
    {
        for (int i = 0; i < most && All().Any(b => !GUIBox.IsActive(b)); i++)
        {
            Halvex.GUI.Tick(tick);
        }
        Halvex.GUI.Tick(tick);
    }
}
