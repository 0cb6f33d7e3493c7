using Engine.UI;

namespace HalvexFramework.GUISystem;

/// <summary>What a content's tab strip needs of the content: the selected tab and the choice of another.</summary>
internal interface ITabStripOwner
{
    int SelectedTab { get; }

    /// <summary>The retained strip of tab buttons, moved when the strip scrolls.</summary>
    RectTransform? StripObject { get; }

    /// <summary>Selects the tab and tells the owner of the box.</summary>
    void ChooseTab(int index);
}
