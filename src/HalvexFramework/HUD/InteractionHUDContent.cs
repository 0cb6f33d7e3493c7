using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.GUISystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.HUD;

/// <summary>
/// The box of an interaction HUD: its elements laid out for the first available interaction of the chosen kinds,
/// laid out again as soon as another one comes first; a press on it can start that interaction.
/// </summary>
public class InteractionHUDContent : RebuildingHUDContent
{
    private readonly InteractionHUDSetting setting;
    private BaseInteraction? lastInteraction;

    public InteractionHUDContent(InteractionHUDSetting setting)
        : base(setting.element, setting.emptyElements, setting.hideEmptyHUD, setting.image)
    {
        this.setting = setting;
    }

    /// <summary>The interaction the content was laid out for.</summary>
    public BaseInteraction? LastInteraction => lastInteraction;

    private BaseInteraction? FirstInteraction => setting.interaction.GetFirst(Halvex.Control.InteractionController);

    public override void Init(GUIBox box)
    {
        if (newContent)
        {
            lastInteraction = FirstInteraction;
            IContent? content = lastInteraction == null ? null : ComponentHelper.GetContent(lastInteraction.gameObject);
            SetName(setting.GetTitle(content));
        }
        base.Init(box);
    }

    protected override bool ChangedSinceLayout => !ReferenceEquals(FirstInteraction, lastInteraction);

    protected override void UpdateElement(MultiHUDContent content, Rect contentBounds, Rect previousBounds)
    {
        if (box != null)
        {
            content.UpdateContent(box, lastInteraction, contentBounds, previousBounds);
        }
    }

    public override void Closed()
    {
        lastInteraction = null;
        if (box != null)
        {
            controlInterface?.Closed(box);
        }
    }

    /// <summary>With clicks set to interact, a press starts the first interaction of the chosen kinds that accepts; never a drag.</summary>
    public override DragInfo? GetDragOnPosition(Vector2 position)
    {
        if (setting.interactClick && Halvex.Game.PlayerHandler.GetPlayer() is { } player && !EngineObject.IsMissing(player))
        {
            setting.interaction.Interact(player.transform.root.GetComponentInChildren<InteractionController>());
        }
        return null;
    }

    public override bool CheckDrop(DragInfo drag, Vector2 position, ref GUIBoxAudioType playDropAudio) => false;
}
