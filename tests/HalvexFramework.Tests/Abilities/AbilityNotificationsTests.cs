/*
 * Checks which notification appears when a combatant or a group learns or forgets an ability, and
 * that an ability's own notifications survive loading and saving. Both tests load the three
 * abilities from Abilities. The first performs one change and reads the texts shown under the
 * inventory key, and the second compares the saved XML with the XML it was loaded from.
 */
using HalvexFramework.Abilities;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.Tests.Interface;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.Abilities;

// Plain shows the inventory settings' notifications, Rare its own four, Mute has its own switched on and none set.
public sealed class AbilityNotificationsTests : HeadlessFixture
{
    /// <summary>
    /// These IDs are positions in the array from Abilities, so the order there must match.
    /// </summary>
    private const int Plain = 0;
    private const int Rare = 1;
    private const int Mute = 2;

    /// <summary>
    /// The visible time is set to 2.5 so that the loading test has a distinct number to look for.
    /// </summary>
    private static AbilityNotification Shown(string text) => new(text) { show = true, visibleTime = 2.5f };

    private static Ability[] Abilities() =>
    [
        Named(new Ability { level = [new(), new()] }, "Plain"),
        Named(new Ability
        {
            level = [new(), new()],
            ownNotifications = true,
            abilityLearned = Shown("%un knows %n"),
            abilityForgotten = Shown("%un lost %n"),
            groupAbilityLearned = Shown("%un's party knows %n"),
            groupAbilityForgotten = new AbilityNotification("%un's party lost %n") { show = true, useTitle = true, title = ["Lost"] },
        }, "Rare"),
        Named(new Ability { level = [new(), new()], ownNotifications = true }, "Mute"),
    ];

    /// <summary>
    /// Each row gives the ability, whether it is learned or forgotten, whether the group does it,
    /// and the text expected. Null means that nothing may be shown. Where a title is in use, it
    /// comes before the text with a colon, as in the Lost row.
    /// </summary>
    [Theory]
    [InlineData(Plain, true, false, "Hero learned Plain")]
    [InlineData(Plain, false, false, "Hero forgot Plain")]
    [InlineData(Plain, true, true, "Plain learned")]
    [InlineData(Plain, false, true, "Plain forgotten")]
    [InlineData(Rare, true, false, "Hero knows Rare")]
    [InlineData(Rare, false, false, "Hero lost Rare")]
    [InlineData(Rare, true, true, "Hero's party knows Rare")]
    [InlineData(Rare, false, true, "Lost: Hero's party lost Rare")]
    [InlineData(Mute, true, false, null)]
    [InlineData(Mute, false, true, null)]
    public void AnAbilityWithItsOwnNotificationsShowsThemElseTheInventorySettingsOnes(int id, bool learning, bool byGroup, string? expected)
    {
        Start(null, List("abilities", Abilities()));
        ShownNotifications.ShowAll(Halvex.InventorySettings!.notifications);
        Group party = Halvex.Game.ActiveGroup;
        Combatant hero = Made(0, party);
        // The parameter switches the learning notification, so that a forgetting test can set
        // itself up silently.
        Func<bool, bool> learn = byGroup ? show => party.Abilities.Learn(id, 1, show, false) : show => hero.Abilities.Learn(id, 1, show, false);
        Func<bool> forget = byGroup ? () => party.Abilities.Forget(id, true, false) : () => hero.Abilities.Forget(id, true, false);

        // To forget, the ability must first be known: it is learned without a notification, which
        // leaves the forgetting text as the only one. The && forgets only if that learning
        // succeeded.
        Assert.True(learning ? learn(true) : learn(false) && forget());

        // Own notifications are read under the inventory key too, since they replace the text and
        // not the place.
        Assert.Equal(expected == null ? [] : [expected], ShownNotifications.Texts(NotificationKeys.Inventory));
    }

    [Fact]
    public void AnAbilitiesFileWithOwnNotificationsLoadsAndSavesAsItWasWritten()
    {
        HalvexProjectAsset project = TestProject.Create(List("abilities", Abilities()));
        Halvex.Reset();
        Halvex.Initialize(project);

        Ability rare = Halvex.Abilities!.Get(Rare)!;
        Assert.True(rare.ownNotifications);
        Assert.Equal(("%un knows %n", 2.5f, true), (rare.abilityLearned!.text[0], rare.abilityLearned.visibleTime, rare.groupAbilityForgotten!.useTitle));
        Ability plain = Halvex.Abilities.Get(Plain)!;
        // An ability without its own notifications keeps null here instead of empty objects.
        Assert.Equal((false, true), (plain.ownNotifications, plain.abilityLearned == null && plain.groupAbilityForgotten == null));
        var files = new Dictionary<string, HalvexDataFile>();
        Halvex.Abilities.GetSaveData(ref files, false);
        Assert.Equal(project.GetData("abilities").GetXML(), files["abilities"].GetXML());
    }
}
