using Engine.ImmediateGUI;
using Engine.InputSystem;
using Engine.Runtime;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Menus;

// Status and Equipment as the player reads them in the pause menu: the values the hero fights with beside her own,
// her EXP, her name over the equipment and what a piece gives.
public sealed class SampleHeroScreensTests : HeadlessFixture
{
    private const int EXP = 4, ATK = 5, DEF = 6;

    public SampleHeroScreensTests()
    {
        Halvex.Initialize(SampleProject.Load());
        Halvex.Game.Running = true;
        Halvex.CombatantGroups!.Get(0)!.Join(Halvex.Game.ActiveGroup);
        Frames(2);
    }

    private static Combatant Aria => Halvex.Game.ActiveGroup.Leader!;

    private void Key(KeyCode key, int after = 12)
    {
        Backend.ScriptedInput.Press(key);
        Frames(1);
        Backend.ScriptedInput.Release(key);
        Frames(after);
    }

    private void OpenFromPause(string entry)
    {
        Key(KeyCode.M);
        for (int i = SampleProject.PauseEntry(entry); i > 0; i--)
        {
            Key(KeyCode.DownArrow, 3);
        }
        Key(KeyCode.Return, 20);
    }

    private static List<string> DrawnTexts()
    {
        List<string> texts = [];
        foreach (GUICommand command in EngineHost.GUICommands.AsSpan())
        {
            if (command.kind == GUICommandKind.Text)
            {
                texts.Add(new string(command.TextSpan));
            }
        }
        return texts;
    }

    private static string Fighting(int status, string name) =>
        name + " " + Aria.Status[status]!.GetValue() + " (base " + Aria.Status[status]!.GetBaseValue() + ")";

    [Fact]
    public void StatusShowsTheValuesThatFightBesideTheBaseAndTheHerosEXP()
    {
        OpenFromPause("Status");
        List<string> drawn = DrawnTexts();
        // Aria's sword and vest lift what she fights with above what she distributes.
        Assert.True(Aria.Status[ATK]!.GetValue() > Aria.Status[ATK]!.GetBaseValue());
        Assert.Contains(Fighting(ATK, "ATK"), drawn);
        Assert.Contains(Fighting(DEF, "DEF"), drawn);
        Assert.Contains("EXP " + Aria.Status[EXP]!.GetValue(), drawn);
        // The row the keys change carries the choice cursor.
        GUISystem.GUIBox values = Halvex.GUI.Focus!;
        Assert.Equal("Value List", values.settings.name);
        Assert.True(values.settings is { ownChoiceIcon: true, choiceIcon.icon: not null });
    }

    [Fact]
    public void EquipmentNamesTheHeroAndTheDescriptionTellsWhatAPieceGives()
    {
        OpenFromPause("Equipment");
        Key(KeyCode.DownArrow, 20);
        List<string> drawn = DrawnTexts();
        Assert.Contains("Aria", drawn);
        Assert.Contains("ATK " + Aria.Status[ATK]!.GetValue(), drawn);
        // The Bronze Sword's line: its bonus under its words.
        Assert.Contains("ATK +5", drawn);
    }
}
