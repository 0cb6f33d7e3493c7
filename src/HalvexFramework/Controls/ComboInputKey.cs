namespace HalvexFramework.Controls;

/// <summary>One step of a key sequence: the key to press and the time within which the next step must follow.</summary>
public class ComboInputKey : BaseData
{
    public int inputKeyID;

    public float timeout = 1;

    /// <summary>Further keys that may fire during this step without breaking the sequence.</summary>
    public int[] ignoreKeyID = [];

    // Built on the first check, with the sequence's own key and this step's key.
    private HashSet<int>? ignore;

    public bool GetButton() => Halvex.InputKeys?.Get(inputKeyID)?.GetButton() ?? false;

    /// <summary>Whether a key outside this step's ignored ones fired this frame.</summary>
    public bool OtherButton(int parentKeyID)
    {
        if (ignore == null)
        {
            ignore = [parentKeyID, inputKeyID, .. ignoreKeyID];
        }
        InputKey[] keys = Halvex.InputKeys?.data ?? [];
        for (int i = 0; i < keys.Length; i++)
        {
            if (!ignore.Contains(i) && keys[i].GetButton())
            {
                return true;
            }
        }
        return false;
    }
}
