/*
 * Gives the HUD element tests a GUIBox content with a fixed, simple layout. Init works out the
 * bounds, after which CreateNewUI builds objects or ShowWindow draws directly.
 */
using Engine.Mathematics;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Tests.UI.HUDElements;

/// <summary>A box content that lays its elements out one after the other and shows them on either path.</summary>
internal sealed class ElementsContent(params MultiHUDContent[] elements) : GUIBoxContent
{
    public MultiHUDContent[] Elements => elements;

    /// <summary>
    /// Init does nothing while newContent is false, so changed elements are laid out again only
    /// after this call.
    /// </summary>
    public void Renew() => newContent = true;

    public override void Init(GUIBox box)
    {
        if (!newContent)
        {
            return;
        }
        this.box = box;
        box.uiComponent?.ToPoolRecalculate();
        contentBounds = new Rect(0, 0, box.bounds.width, box.bounds.height);
        // The first element has no predecessor and gets an empty rectangle; each later one can be
        // placed against the bounds before it.
        Rect previous = default;
        foreach (MultiHUDContent element in elements)
        {
            element.UpdateContent(box, contentBounds, previous);
            previous = element.bounds;
        }
        newContent = false;
    }

    public override void CreateNewUI()
    {
        // Without a game object or a panel there is nothing to attach the elements to.
        if (box?.gameObject == null || UpdatePanel() is not { } panel)
        {
            return;
        }
        foreach (MultiHUDContent element in elements)
        {
            element.CreateObjects(box, panel);
        }
    }

    public override void ShowWindow()
    {
        foreach (MultiHUDContent element in elements)
        {
            element.Show(LabelStyle);
        }
    }

    public override void ShowBefore()
    {
    }

    public override void ShowAfter()
    {
    }

    public override void Closed()
    {
    }
}
