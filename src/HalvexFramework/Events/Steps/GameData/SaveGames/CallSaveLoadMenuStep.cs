namespace HalvexFramework.Events.Steps;

/// <summary>Opens the save-point, load or save menu and goes on at next once the menu has closed.</summary>
[HalvexEventStep(typeof(GameEvent))]
public class CallSaveLoadMenuStep : BaseEventStep
{
    public bool savePoint;

    /// <summary>Without <see cref="savePoint"/>: the load menu instead of the save menu.</summary>
    public bool loadMenu;

    public override void Execute(BaseEvent baseEvent)
    {
        baseEvent.SetNextStep(next);
        if (Halvex.SaveGameMenu is not { } menus)
        {
            baseEvent.StepFinished(next);
            return;
        }
        if (savePoint)
        {
            menus.savePoint.Show(baseEvent);
        }
        else if (loadMenu)
        {
            menus.loadMenu.Show(null, baseEvent);
        }
        else
        {
            menus.saveMenu.Show(null, null, false, baseEvent);
        }
    }

    public override string GetNodeDetails() => savePoint ? "Save Point" : loadMenu ? "Load Menu" : "Save Menu";
}
