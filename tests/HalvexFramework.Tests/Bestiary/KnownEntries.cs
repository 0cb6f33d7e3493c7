using HalvexFramework.Bestiary;
using HalvexFramework.Combatants;

namespace HalvexFramework.Tests.Bestiary;

/// <summary>Entries put straight into the game's bestiary, for tests of what reads it.</summary>
internal static class KnownEntries
{
    /// <summary>The combatant's entry, in use, knowing what <paramref name="known"/> says; none: complete.</summary>
    public static BestiaryEntry Know(Combatant combatant, BestiaryStatus? known)
    {
        BestiaryHandler book = Halvex.Game.Bestiary;
        if (!book.Settings.useBestiary)
        {
            Halvex.GameSettings!.bestiary.useBestiary = true;
            book.SetSettings();
        }
        book.AddBlank(combatant, [], true);
        BestiaryEntry entry = book.GetEntry(combatant)!;
        entry.status = known;
        return entry;
    }
}
