namespace HalvexFramework.HUD;

/// <summary>The display text of the status element kinds.</summary>
public class StatusTextHUD : TextHUD
{
    /// <summary>Variable text codes read the combatant's own variables instead of the global ones.</summary>
    public bool useObjectVariables;

    /// <summary>Sets the object flag (with object variables) or the global flag when the text reads variables; never clears one.</summary>
    public static void IsVariableUpdate(StatusTextHUD? text, ref bool isUpdateGlobalVariables, ref bool isUpdateObjectVariables)
    {
        if (text == null || !text.GetText().Contains("#var", StringComparison.Ordinal))
        {
            return;
        }
        if (text.useObjectVariables)
        {
            isUpdateObjectVariables = true;
        }
        else
        {
            isUpdateGlobalVariables = true;
        }
    }
}
