/*
 * Gives the interface tests one choice list that runs through both drawing paths with the same
 * entries and the same calls to its owner. Init has to come first, as it stores the box and sets
 * the bounds that the drawing reads. After it the legacy path draws through ShowWindow, while the
 * retained path builds its objects in CreateNewUI and passes Chosen along as the callback. The
 * owner hears of nothing as long as no box is stored.
 */
using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Tests.Interface;

/// <summary>
/// A content with a name, OK and Cancel and a column of entries, drawn on either path: the legacy path draws each
/// entry's button and labels, the retained path builds them; a click on an entry tells the owner it was chosen.
/// </summary>
internal sealed class ListContent : GUIBoxContent
{
    private readonly ChoiceContent[] entries;

    public ListContent(IChoice owner, string title, params ChoiceContent[] entries)
    {
        controlInterface = owner;
        this.entries = entries;
        SetName(title);
    }

    public IReadOnlyList<ChoiceContent> Entries => entries;

    public GameObject? Panel => contentObject;

    public override void Closed()
    {
        if (box != null)
        {
            controlInterface?.Closed(box);
        }
    }

    public override void Init(GUIBox box)
    {
        // The layout is done while newContent is set and the flag is cleared at the end, so a
        // repeated call keeps the finished layout.
        if (!newContent)
        {
            return;
        }
        this.box = box;
        box.uiComponent?.ToPoolRecalculate();
        // The x and z of the padding both come off the width: a box 300 wide with 10 and 20 leaves
        // 270, starting at 10.
        contentBounds = new Rect(box.boxPadding.x, box.boxPadding.y, box.bounds.width - box.boxPadding.x - box.boxPadding.z, box.bounds.height);
        float y = 0;
        for (int i = 0; i < entries.Length; i++)
        {
            // The height goes in as 0 and the entry's buttonBounds are read back: if they end at
            // 24, the next entry starts at 24. Without entries y stays 0 and the scroll area has
            // no height.
            entries[i].InitContent(box, new Rect(0, y, contentBounds.width, 0), box.settings.buttonSettings, true);
            y = entries[i].buttonBounds.yMax;
        }
        scrollRect = new Rect(0, 0, contentBounds.width, y);
        CalculateButtons();
        newContent = false;
    }

    public override void CreateNewUI()
    {
        GameObject? panel = UpdatePanel();
        GUIBoxSkins skins = box!.Skins;
        for (int i = 0; i < entries.Length; i++)
        {
            entries[i].CreateObject("Choice", box, i, false, skins.button.prefab, skins.button, panel, Chosen);
        }
    }

    private void Chosen(int index)
    {
        if (box != null)
        {
            controlInterface?.ChoiceSelected(index, box);
        }
    }

    public override void ShowBefore()
    {
    }

    public override void ShowAfter()
    {
    }

    public override void ShowWindow()
    {
        if (box == null)
        {
            return;
        }
        GUI.BeginGroup(contentBounds);
        for (int i = 0; i < entries.Length; i++)
        {
            Rect bounds = entries[i].buttonBounds;
            if (box.Button(bounds, true, i, false))
            {
                Chosen(i);
            }
            // The labels are placed from the entry's own corner, so each entry needs a group
            // inside the content's group. Both must be ended, or whatever is drawn next would be
            // shifted.
            GUI.BeginGroup(bounds);
            ShowLabels(entries[i].contentLabel);
            ShowLabels(entries[i].infoLabel);
            GUI.EndGroup();
        }
        GUI.EndGroup();
    }

    public override void OkPressed(bool fireOnClick)
    {
        if (box != null)
        {
            // The index -1 stands for no entry, so the owner can tell OK from a click on an entry,
            // whose index starts at 0.
            controlInterface?.ChoiceSelected(-1, box);
        }
    }

    public override void CancelPressed(bool fireOnClick)
    {
        if (box != null)
        {
            controlInterface?.Canceled(box);
        }
    }
}
