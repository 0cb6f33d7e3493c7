using Engine.Objects;
using HalvexFramework.Events;
using HalvexFramework.Game;

namespace HalvexFramework.Shop;

/// <summary>
/// What one open shop takes while it shows, by its definition: the control, move and map blocks, its starter's
/// move block, a pause or a time scale, the notification pause and its own music. The end gives back exactly what
/// was taken, once, whoever starts or ends meanwhile.
/// </summary>
public sealed class ShopHolds
{
    private readonly ShopSetting setting;
    private readonly HoldList taken = new();

    public ShopHolds(ShopSetting setting) => this.setting = setting;

    /// <summary>The blocks, pause and time scale, taken when the shop opens.</summary>
    public void TakeBlocks(IEventStarter? starter)
    {
        taken.Add(Halvex.Control.Hold((setting.blockControl ? HoldKinds.Shop : 0)
            | (setting.blockMoveAI ? HoldKinds.MoveAI : 0) | (setting.blockControlMaps ? HoldKinds.ControlMaps : 0)));
        if (!setting.blockMoveAI && setting.blockOwnerMoveAI && starter?.GameObject is { } owner && !EngineObject.IsMissing(owner))
        {
            taken.Add(Hold.OfMoveAI(owner.GetComponentInChildren<IMoveAIBlock>()));
        }
        GameHandler game = Halvex.Game;
        if (setting.pauseGame)
        {
            taken.Add(game.HoldPause(setting.pauseTime, setting.freezePause));
        }
        else if (setting.setTimeScale)
        {
            taken.Add(setting.setHalvexScale ? game.HoldTimeScale(setting.timeScale) : game.HoldEngineTimeScale(setting.timeScale));
        }
    }

    /// <summary>The notification pause and the shop's music, taken when the shop shows; the playing music is stored.</summary>
    public void TakeShow()
    {
        if (setting.pauseNotifications)
        {
            taken.Add(Halvex.GUI.HoldNotifications());
        }
        if (setting.ownMusic && setting.playMusic != null)
        {
            Halvex.Music?[setting.playMusic.channel].StoreCurrent(setting.musicStoreID);
            setting.playMusic.Play();
        }
    }

    /// <summary>The stored music plays again.</summary>
    public void RestoreMusic()
    {
        if (setting.ownMusic)
        {
            setting.playStored?.Play();
        }
    }

    public void Release() => taken.Release();
}
