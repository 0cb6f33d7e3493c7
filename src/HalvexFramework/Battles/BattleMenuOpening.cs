using Engine.Content;
using Engine.Objects;

namespace HalvexFramework.Battles;

/// <summary>
/// The battle command menu's opening and closing steps: the user highlight's cursor on the owner, choosing, the
/// battle's menu block and menu users, the time scale and the sounds.
/// </summary>
internal sealed class BattleMenuOpening(Combatants.Combatant owner, BattleMenu settings)
{
    private readonly BattleMenuTimeScale timeScale = new();

    // The battle's menu block of player and camera control, held while the menu is open.
    private Hold menuBlock;

    // The cursor object the definition's user highlight mounts on the owner; made once, hidden while closed.
    private GameObject? userCursor;

    public GameObject? UserCursor => userCursor;

    public void Open()
    {
        settings.userHighlight.Highlight(owner.GameObject, ref userCursor);
        owner.Actions.IsChoosing = true;
        menuBlock.Release();
        menuBlock = Halvex.Battle.HoldBattleMenuBlock();
        timeScale.Apply(settings);
        Halvex.Battle.AddMenuUser(owner);
        Play(settings.openClip, settings.openVolume);
    }

    public void Close()
    {
        settings.userHighlight.StopHighlight(owner.GameObject, ref userCursor);
        menuBlock.Release();
        timeScale.Release();
        Halvex.Battle.RemoveMenuUser(owner);
        Play(settings.closeClip, settings.closeVolume);
    }

    private static void Play(AudioClip? clip, float volume)
    {
        if (clip != null)
        {
            Halvex.Audio?.PlayOneShot(clip, volume * Halvex.Game.SoundVolume);
        }
    }
}
