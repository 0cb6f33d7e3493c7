using HalvexFramework.TextSystem;

namespace HalvexFramework.GUISystem;

/// <summary>Whether and where an unequip entry goes in an equipment list, and its button; its callers always bring a layout.</summary>
public class AddUnequipButton : BaseAddButton
{
    public bool UnequipFirst => IsFirst;

    public bool UnequipLast => IsLast;

    protected override string FallbackName => "Unequip";

    protected override LanguageInfoButton DefaultButton(DefaultButtonSettings defaults) => defaults.unequipButton;
}
