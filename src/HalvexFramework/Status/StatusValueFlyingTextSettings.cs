using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Status;

/// <summary>The flying texts and HUD flashes of a status value's increases, decreases and blocked changes.</summary>
public class StatusValueFlyingTextSettings : BaseData
{
    public bool useAddFlyingText;
    public FlyingTextSettings? addText;
    public bool addFlashHUD;
    public FadeColorSettings? addHUD;

    public bool ownCriticalRefresh;
    public bool useCritAddFlyingText;
    public FlyingTextSettings? critAddText;
    public bool critAddFlashHUD;
    public FadeColorSettings? critAddHUD;

    public bool subIgnoreZero;
    public bool useSubFlyingText;
    public FlyingTextSettings? subText;
    public bool subFlashHUD;
    public FadeColorSettings? subHUD;

    public bool critSubIgnoreZero;
    public bool ownCriticalDamage;
    public bool useCritSubFlyingText;
    public FlyingTextSettings? critSubText;
    public bool critSubFlashHUD;
    public FadeColorSettings? critSubHUD;

    public bool ownBlockFlyingText;
    public bool useBlockFlyingText = true;
    public FlyingTextSettings? blockTextSettings;

    /// <summary>
    /// Shows an increase as itself, a decrease (or no change) negated, with the critical fields when they are the
    /// entry's own; no change that was asked as an increase shows with the increase fields.
    /// </summary>
    public void ShowFlyingText(IStatusValueOwner owner, int change, bool isCritical, bool increase = false)
    {
        if (change >= 1 || change == 0 && increase)
        {
            if (isCritical && ownCriticalRefresh)
            {
                Show(owner, useCritAddFlyingText, critAddText, critAddFlashHUD, critAddHUD, change);
            }
            else
            {
                Show(owner, useAddFlyingText, addText, addFlashHUD, addHUD, change);
            }
            return;
        }

        // Negating the smallest int would wrap to itself.
        int shown = change == int.MinValue ? int.MaxValue : -change;
        if (isCritical && ownCriticalDamage)
        {
            if (change != 0 || !critSubIgnoreZero)
            {
                Show(owner, useCritSubFlyingText, critSubText, critSubFlashHUD, critSubHUD, shown);
            }
        }
        else if (change != 0 || !subIgnoreZero)
        {
            Show(owner, useSubFlyingText, subText, subFlashHUD, subHUD, shown);
        }
    }

    /// <summary>Shows the entry's block text when it handles blocked changes; whether it handles them.</summary>
    public bool ShowBlockFlyingText(IStatusValueOwner owner)
    {
        if (!ownBlockFlyingText)
        {
            return false;
        }
        if (useBlockFlyingText && blockTextSettings != null)
        {
            blockTextSettings.ShowText(string.Empty, owner.Combatant);
        }
        return true;
    }

    private static void Show(IStatusValueOwner owner, bool useText, FlyingTextSettings? text, bool flash, FadeColorSettings? fade, int number)
    {
        if (useText && text != null)
        {
            text.ShowValue(number, owner.Combatant);
        }
        // The flash goes with the change even when no text is shown.
        if (flash && fade != null)
        {
            owner.StartUIFade(fade);
        }
    }
}
