namespace HalvexFramework.Controls;

/// <summary>Reports which keys gave input this frame.</summary>
public interface IKeyInput
{
    /// <summary>Whether the input key with the index gave input this frame.</summary>
    bool GetButton(int inputKey);

    /// <summary>Whether the menu controls' cancel key gave input this frame.</summary>
    bool GetMenuCancel();
}
