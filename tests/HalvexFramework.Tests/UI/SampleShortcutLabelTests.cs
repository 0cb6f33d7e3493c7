/*
 * Checks that a slot holding a link to an ability acts as if it held the ability itself. The test
 * builds a combatant from the sample's first setting, links its base attack, and lets a display
 * turn the link into a label.
 */
using Engine.Mathematics;
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.UI;

namespace HalvexFramework.Tests.UI;

// A slot of one of the sample's heroes.
public sealed class SampleShortcutLabelTests : HeadlessFixture
{
    public SampleShortcutLabelTests()
        : base(startEngine: false)
    {
        Halvex.Initialize(SampleProject.Load());
    }

    [Fact]
    public void ASlotHoldingAnAbilityLinkShowsAndTestsTheLinkedAbility()
    {
        Combatant aria = TestCombatants.Make(setting: Halvex.Combatants!.Get(0));
        var link = new AbilityLinkShortcut(aria, ShortcutAbilityLinkType.BaseAttack, 0);
        AbilityShortcut attack = Assert.IsType<AbilityShortcut>(link.Shortcut);
        var display = new ShortcutSlotDisplay { content = [new ShortcutSlotText { text = new HUD.TextHUD { text = ["%n"] } }] };

        ShortcutLabel label = display.Create(null, null, aria, link, new Rect(0, 0, 200, 40), 0, null);

        Assert.Same(attack, label.shortcut);
        Assert.Equal(attack.GetName(), Assert.IsType<TextLabel>(label.label!.Single()).text);
        // The expected value is worked out from the ability, so the test holds whether or not the
        // attack is usable here.
        Assert.Equal(attack.CanUse(aria, true, true) && attack.HasPossibleTargets(aria, null), label.Useable);
        // The ability is made active, not the link, and the slot must still count as active.
        aria.Shortcuts.Active = attack;
        Assert.True(label.Active);
    }
}
