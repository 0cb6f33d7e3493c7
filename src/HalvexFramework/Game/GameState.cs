using HalvexFramework.Attributes;
using HalvexFramework.Battles;
using HalvexFramework.Controls;
using HalvexFramework.Utilities;

namespace HalvexFramework.Game;

/// <summary>
/// A condition on the state of play: player control, shop, event, scene change, pause, battle (with its battle
/// systems, target selection and running action) and menu (with its open screens). Each test is required, must
/// be absent, or is ignored.
/// </summary>
public class GameState : BaseData
{
    public Consider inControl = Consider.Ignore;
    public Consider inShop = Consider.Ignore;
    public Consider inEvent = Consider.Ignore;
    public Consider inSceneChange = Consider.Ignore;
    public Consider inPause = Consider.Ignore;
    public Consider inBattle = Consider.Ignore;
    public Consider targetSelection = Consider.Ignore;
    public Consider performingAction = Consider.Ignore;
    public BattleSystemCheck battleSystemCheck = new();
    public Consider inMenu = Consider.Ignore;

    /// <summary>Menu screens of which one must be open when a menu is required.</summary>
    [HalvexEditorInfo(HalvexDataType.MenuScreen)]
    public int[] screenID = [];

    public GameState()
    {
    }

    /// <summary>Every state but target selection and the running action set to the one value.</summary>
    public GameState(Consider consider)
    {
        inControl = consider;
        inShop = consider;
        inEvent = consider;
        inSceneChange = consider;
        inPause = consider;
        inBattle = consider;
        inMenu = consider;
    }

    /// <summary>The whole condition, the tests in a fixed order, ending at the first that fails.</summary>
    public virtual bool Check()
    {
        ControlHandler control = Halvex.Control;
        return Holds(inControl, !control.Blocked)
            && Holds(inShop, control.InShop)
            && Holds(inEvent, control.InEvent)
            && Holds(inSceneChange, control.ChangingScene)
            && Holds(inPause, Halvex.Game.Paused)
            && CheckBattle()
            && (inMenu == Consider.Ignore || (inMenu == Consider.No ? !control.InMenu : control.InMenu && CheckMenuScreens()));
    }

    /// <summary>In battle the battle systems and both battle states must pass; outside it only target selection and the running action.</summary>
    public virtual bool CheckBattle() => inBattle switch
    {
        Consider.Yes => Halvex.Control.InBattle && battleSystemCheck.Check() && CheckTargetSelection() && CheckPerformingAction(),
        Consider.No => !Halvex.Control.InBattle,
        _ => CheckTargetSelection() && CheckPerformingAction(),
    };

    public virtual bool CheckTargetSelection() => Holds(targetSelection, Halvex.Battle.IsTargetSelectionActive);

    public virtual bool CheckPerformingAction() => Holds(performingAction, Halvex.Battle.HasActiveAction);

    /// <summary>No screens listed, or one of them open.</summary>
    public virtual bool CheckMenuScreens()
    {
        if (screenID.Length == 0)
        {
            return true;
        }
        IOpenMenuScreens open = FrameworkRun.Current.OpenMenuScreens;
        foreach (int id in screenID)
        {
            if (open.IsMenuOpen(id))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Reads the fields; older data kept the battle system options at this level.</summary>
    public override void SetData(DataObject data)
    {
        base.SetData(data);
        if (data.Contains<bool>("turnBased"))
        {
            battleSystemCheck.SetData(data);
        }
    }

    protected static bool Holds(Consider consider, bool state) => consider switch
    {
        Consider.Yes => state,
        Consider.No => !state,
        _ => true,
    };
}
