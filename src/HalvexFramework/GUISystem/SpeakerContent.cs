using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.GUISystem;

/// <summary>
/// A box content that may show its speaker's portrait: where the portrait stands (the owner's place, the portrait's
/// own, the template's, else the menu settings'), drawn behind, within or in front of the window on the legacy path.
/// </summary>
public abstract class SpeakerContent : GUIBoxContent
{
    protected IPortrait? portrait;
    protected PortraitPosition? setPortraitPosition;
    protected PortraitPosition? portraitPosition;

    public PortraitPosition? PortraitPosition => portraitPosition;

    /// <summary>Back to a new content's state, no portrait shown or placed; see <see cref="GUIBoxContent.RenewContent"/>.</summary>
    private protected void RenewSpeaker()
    {
        RenewContent();
        portrait = null;
        setPortraitPosition = null;
        portraitPosition = null;
    }

    /// <summary>The owner's place for the portrait, over the portrait's and the template's.</summary>
    public void SetPortraitPosition(PortraitPosition? position) => setPortraitPosition = position;

    public override void ShowBefore() => ShowPortrait(PortraitBoxPosition.Behind);

    public override void ShowAfter() => ShowPortrait(PortraitBoxPosition.InFront);

    protected void ShowPortrait(PortraitBoxPosition at) => ShowPortrait(portrait, portraitPosition, at);

    /// <summary>The place of a portrait shown in the box.</summary>
    protected PortraitPosition PlaceOf(IPortrait shown, GUIBoxSetting? s) => setPortraitPosition
        ?? (shown.OwnPortraitPosition ? shown.PortraitPosition : null)
        ?? (s is { ownPortraitPosition: true } ? s.portraitPosition : null)
        ?? Halvex.GUI.Settings.portraitPosition;

    /// <summary>Keeps a loop of entries going round, else stops at the ends.</summary>
    protected int WrapSelection(int n, int count)
    {
        if (box != null && box.settings.loop)
        {
            return n < 0 ? count - 1 : n >= count ? 0 : n;
        }
        return Math.Clamp(n, 0, count - 1);
    }

    /// <summary>The bounds of the selected entry inside the content area; none without a valid selection.</summary>
    protected abstract bool SelectedEntryBounds(out Rect bounds);

    /// <summary>
    /// The retained choice icon of a box with entries: made once, placed at the selected entry, hidden while the box
    /// takes no choice; gone when there are no entries or no icon.
    /// </summary>
    protected void UpdateChoiceIconObject(GUIBox shown, bool hasEntries)
    {
        ChoiceIconSettings icon = shown.ChoiceIcon;
        if (hasEntries && icon.icon != null)
        {
            if (choiceIconObject == null || EngineObject.IsMissing(choiceIconObject))
            {
                choiceIconObject = icon.CreateObject(shown.gameObject);
            }
            if (shown.disableChoice || !shown.Controlable)
            {
                HideIconObject();
            }
            else
            {
                PlaceIconObject(shown);
            }
        }
        else if (choiceIconObject != null)
        {
            EngineObject.Destroy(choiceIconObject.gameObject);
            choiceIconObject = null;
        }
    }

    // The retained choice icon follows the selected entry inside the content area.
    protected void PlaceIconObject(GUIBox shown)
    {
        if (choiceIconObject == null || newContent || !SelectedEntryBounds(out Rect bounds))
        {
            return;
        }
        shown.ChoiceIcon.SetObjectPosition(choiceIconObject, shown.Focused, iconFadePos, bounds, contentBounds, scroll.y);
    }

    protected void HideIconObject()
    {
        if (choiceIconObject != null && choiceIconObject.gameObject.activeSelf)
        {
            choiceIconObject.gameObject.SetActive(false);
        }
    }
}
