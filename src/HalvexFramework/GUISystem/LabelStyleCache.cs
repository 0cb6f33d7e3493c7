using Engine.Content;
using Engine.ImmediateGUI;
using HalvexFramework.UI;

namespace HalvexFramework.GUISystem;

/// <summary>
/// The label styles without word wrap of the skins a content draws in (its box, name and button skins), each made once.
/// A box with a name skin draws its name and its window in two skins every frame, so each skin keeps its own style
/// instead of the two replacing each other.
/// </summary>
internal sealed class LabelStyleCache
{
    private const int Slots = 4;
    private readonly GUISkin?[] skins = new GUISkin?[Slots];
    private readonly GUIStyle?[] styles = new GUIStyle?[Slots];
    private int nextSlot;

    /// <summary>The style of the skin in use.</summary>
    public GUIStyle Current
    {
        get
        {
            GUISkin skin = GUI.skin;
            for (int i = 0; i < Slots; i++)
            {
                if (skins[i] == skin && styles[i] is { } kept)
                {
                    return kept;
                }
            }
            int slot = nextSlot;
            nextSlot = (slot + 1) % Slots;
            skins[slot] = skin;
            return styles[slot] = new GUIStyle(skin.label) { wordWrap = false };
        }
    }

    /// <summary>Draws the labels in the style of the skin in use.</summary>
    public void Show(MultiContent? labels)
    {
        if (labels == null)
        {
            return;
        }
        GUIStyle style = Current;
        for (int i = 0; i < labels.label.Count; i++)
        {
            labels.label[i].Show(style);
        }
    }
}
