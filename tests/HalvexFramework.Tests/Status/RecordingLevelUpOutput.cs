/*
 * Gives level-up, class and ability console texts distinct prefixes so that recorded lines show
 * their kind, and switches status lines off to keep them out of the recording.
 */
using HalvexFramework.TextSystem;

namespace HalvexFramework.Tests.Status;

/// <summary>Records the flying texts and console lines of level-ups.</summary>
internal sealed class RecordingLevelUpOutput : ConsoleRecorder
{
    protected override void SetTexts(ConsoleSettings settings)
    {
        settings.displayStatus = false;
        settings.levelUp = new ConsoleTextLevelUp("console %");
        settings.levelUpClass = new ConsoleTextLevelUp("class console %");
        settings.levelUpAbility = new ConsoleTextLevelUp("ability console %n %");
    }
}
