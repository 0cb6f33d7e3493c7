/*
 * Checks how text codes that name an event's actors are replaced. The constructor starts one event
 * with two actors, a scene object that carries the combatant Aria and a plain one without a
 * combatant. Each test passes a text and that event to ReplaceActorSpecials, and the last one
 * hands the result on to the general replacement.
 */
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.Events;
using HalvexFramework.Events.Steps;
using HalvexFramework.Game;
using HalvexFramework.Tests.Events;
using HalvexFramework.TextSystem;
using HalvexFramework.Utilities;

namespace HalvexFramework.Tests.Texts;

public sealed class ActorCodeTests : EventFixture
{
    private readonly GameEvent gameEvent;
    private readonly Combatant aria;

    public ActorCodeTests()
    {
        Halvex.Classes!.data = [new Class("Warrior"), new Class("Mage")];
        Halvex.Classes.SetRealIDs();
        // The description holds a code of its own, to show that the actor pass inserts such text
        // without reading it.
        Halvex.Classes.data[1].languageInfo![0].description = "Casts #varstringspell#";
        Halvex.Factions!.data[1].languageInfo![0].description = "The good side";
        var body = new GameObject("body");
        aria = TestCombatants.Make(new Group(1));
        aria.SetName("Aria");
        aria.Class.Change(1, false, false, false, false, false, false, false, false);
        body.AddComponent<CombatantComponent>().combatant = aria;
        _ = new GameObject("plain");
        gameEvent = Event(new WaitStep { time = new EventFloat(1), next = -1 });
        // Actor 0 is the starting object and actor 1 is found by name, so both objects must exist,
        // and the body must have its combatant, before the event starts.
        gameEvent.actor =
        [
            new EventActor(ActorType.StartingObject) { useSceneName = true },
            new EventActor { isFindObject = true, findObject = new FindObjectSetting { name = "plain" } },
        ];
        gameEvent.StartEvent(Starter("test"), body);
    }

    /// <summary>
    /// An index without an actor gives empty text, as do the class, faction, description and icon
    /// codes of an actor without a combatant. Icon codes turn into the code of the data entry
    /// instead: Aria has class 1, so classicon0 becomes #class.icon1#.
    /// </summary>
    [Theory]
    [InlineData("#actor.name0#", "Aria")]
    [InlineData("#actor.name1#|#actor.name7#|#actor.name-1#", "plain||")]
    [InlineData("#actor.class0#: #actor.classdesc0#", "Mage: Casts #varstringspell#")]
    [InlineData("[#actor.class1#][#actor.classdesc1#][#actor.classicon1#][#actor.faction1#][#actor.desc1#][#actor.icon1#]", "[][][][][][]")]
    [InlineData("#actor.classicon0# #actor.icon0#", "#class.icon1# " + "#combatant.icon0#")]
    public void ActorCodesNameTheEventsActorsAndTheirCombatants(string text, string expected)
    {
        Assert.Equal(expected, TextHelper.ReplaceActorSpecials(text, gameEvent));
        Assert.Empty(Logged.Warnings);
    }

    [Fact]
    public void TheFactionCodesReadTheCombatantsGroup()
    {
        FactionsSettings factions = Halvex.Factions!;

        Assert.Equal(factions.GetName(1) + ": The good side " + factions.Get(1)!.GetIconTextCode(),
            TextHelper.ReplaceActorSpecials("#actor.faction0#: #actor.factiondesc0# #actor.factionicon0#", gameEvent));
    }

    [Fact]
    public void ATextWithoutActorCodesComesBackAsItIs()
    {
        string text = "#item.name0# and #varstringx#";

        Assert.Same(text, TextHelper.ReplaceActorSpecials(text, gameEvent));
    }

    [Fact]
    public void AnUnreadableIndexStaysWithOneWarningAndTheGeneralReplacementReadsWhatActorCodesInserted()
    {
        var variables = new VariableHandler(false);
        variables.Set("spell", "Fire");

        // Actor codes must run first, because the variable code in the class description does not
        // exist in the text until they have inserted it.
        string text = TextHelper.ReplaceActorSpecials("#actor.namex# #actor.classdesc0#", gameEvent);

        Assert.Equal("#actor.namex# Casts Fire", TextHelper.ReplaceSpecials(text, variables));
        Assert.Equal(["Wrong use of text code: #actor.name"], Logged.Warnings);
    }
}
