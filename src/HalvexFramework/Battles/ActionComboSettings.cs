namespace HalvexFramework.Battles;

/// <summary>One action combo: its stages, first stage first, and when their time runs down.</summary>
public class ActionComboSettings : BaseIndexData
{
    public string name = "New";
    public ActionTimeDecreaseType decreaseTime = ActionTimeDecreaseType.Always;
    public ActionComboStageSettings[] action = [new()];
}
