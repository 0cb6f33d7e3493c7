using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;

namespace HalvexFramework.Status;

/// <summary>
/// What a status value asks of the combatant it belongs to: its other values, its levels and
/// developments, its preview, its status effects' consent and the marks and notices a change sets off.
/// </summary>
public interface IStatusValueOwner
{
    /// <summary>The combatant: user and target of the value's formulas, sender of its change events.</summary>
    Combatant Combatant { get; }

    /// <summary>The owner's status value of the ID; none for an ID outside the status values.</summary>
    StatusValue? GetStatusValue(int statusID);

    /// <summary>The base level.</summary>
    int Level { get; }

    /// <summary>The highest base level the owner can reach.</summary>
    int MaxLevel { get; }

    /// <summary>The level of the current class.</summary>
    int ClassLevel { get; }

    /// <summary>The highest level of the current class.</summary>
    int ClassMaxLevel { get; }

    /// <summary>The owner's value of the status value at a base level.</summary>
    int GetValueAtLevel(int statusID, int level);

    /// <summary>The current class's development value of the status value at a class level; false when the class has no development.</summary>
    bool GetClassValueAtLevel(int statusID, int classLevel, out int value);

    /// <summary>Whether a status preview is held.</summary>
    bool InPreview { get; }

    /// <summary>The preview's smallest outcome for the status value.</summary>
    int GetPreviewValueMin(int statusID);

    /// <summary>The preview's largest outcome for the status value.</summary>
    int GetPreviewValueMax(int statusID);

    /// <summary>Sets the preview's smallest outcome for the status value.</summary>
    void SetPreviewValueMin(int statusID, int value);

    /// <summary>Whether the owner's status effects let the status value change by the change.</summary>
    bool CanChangeStatusValue(int statusID, int change);

    /// <summary>Checks whether the owner died.</summary>
    void CheckDeath();

    /// <summary>A value that decides death may have changed: the owner's next death check has to look.</summary>
    void MarkDeathCheck()
    {
    }

    /// <summary>Checks whether the owner gained levels.</summary>
    void CheckLevelUp();

    /// <summary>Marks the owner's status for a reset at its next tick.</summary>
    void MarkResetStatus();

    /// <summary>Tells the owner's listeners that it changed.</summary>
    void FireChanged();

    /// <summary>Marks the owner's displays changed for its next tick.</summary>
    void MarkUIChange();

    /// <summary>Starts a colour fade of the owner's HUD.</summary>
    void StartUIFade(FadeColorSettings fade);

    /// <summary>The owner's definition shows no status value flying texts.</summary>
    bool BlockStatusValueTexts { get; }

    /// <summary>The owner's definition shows no flying texts for blocked changes.</summary>
    bool BlockBlockingTexts { get; }
}
