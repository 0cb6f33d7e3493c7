using Engine.Mathematics;
using Engine.Runtime;
using HalvexFramework.GUISystem;
using HalvexFramework.HUD;

namespace HalvexFramework.Quests;

/// <summary>
/// The box of a quest HUD: its quest elements laid out one after another. A change notice of the quest handler only
/// marks the content; it is rebuilt once on the box's next tick, however many arrived. The content listens while its
/// box is open and lets go when the box closes or drops it, so a dropped box rebuilds nothing.
/// </summary>
public class QuestHUDContent : RebuildingHUDContent
{
    private readonly QuestHUDSetting setting;
    private readonly Notify recalculate;
    private bool listening;

    // Set while the elements are placed again around labels a press changed, which keeps them.
    private bool relayout;

    public QuestHUDContent(QuestHUDSetting setting)
        : base(setting.element, setting.emptyElements, setting.hideEmptyHUD, setting.image)
    {
        this.setting = setting;
        recalculate = Recalculate;
        Listen();
    }

    public QuestHUDSetting Setting => setting;

    /// <summary>Listening to the quest handler's change notices.</summary>
    public bool IsListening => listening;

    private void Listen()
    {
        if (!listening && Application.isPlaying)
        {
            listening = true;
            Halvex.Game.Quests.Changed += recalculate;
        }
    }

    private void StopListening()
    {
        if (listening)
        {
            listening = false;
            Halvex.Game.Quests.Changed -= recalculate;
        }
    }

    public override void Init(GUIBox box)
    {
        if (!newContent)
        {
            return;
        }
        // A box opened again after it closed listens again.
        Listen();
        markUpdate = false;
        base.Init(box);
    }

    protected override MultiHUDContent CreateSlot(HUDElement element) => new MultiQuestHUDContent((HUDQuest)element);

    protected override void UpdateElement(MultiHUDContent content, Rect contentBounds, Rect previousBounds)
    {
        if (relayout)
        {
            content.RecalculateSize(contentBounds, previousBounds);
        }
        else if (box != null)
        {
            content.UpdateContent(box, Halvex.Game.ActiveGroup.Leader, contentBounds, previousBounds);
        }
    }

    /// <summary>A press on a quest or task toggles it; the elements are then placed again around the kept labels.</summary>
    public override DragInfo? GetDragOnPosition(Vector2 position)
    {
        if (box == null)
        {
            return null;
        }
        GetInBoxPosition(ref position);
        IReadOnlyList<MultiHUDContent?> shown = Elements;
        for (int i = 0; i < shown.Count; i++)
        {
            if (shown[i]?.GetDragOnPosition(box, null, position) is { } drag)
            {
                Relayout(box);
                return drag;
            }
        }
        return null;
    }

    private void Relayout(GUIBox open)
    {
        relayout = true;
        try
        {
            Vector4 padding = open.settings.boxPadding;
            CalculateContent(open.bounds.width - padding.x - padding.z, false);
        }
        finally
        {
            relayout = false;
        }
        // Retained objects are made from the labels: the folded or unfolded ones are made again.
        if (open.uiComponent != null && Halvex.GUI.IsNewUI)
        {
            open.uiComponent.ToPoolRecalculate();
            CreateNewUI();
        }
    }

    public override bool CheckDrop(DragInfo drag, Vector2 position, ref GUIBoxAudioType playDropAudio) => false;

    public override void Clear()
    {
        base.Clear();
        StopListening();
    }

    public override void Closed()
    {
        StopListening();
        controlInterface?.Closed(box!);
    }
}
