using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.Combatants;

namespace HalvexFramework.Battles;

/// <summary>
/// What an ability or item chosen in a battle menu would reach: the combatants it can target now and those of the
/// selected target entry, which blink and draw the battle camera while selected.
/// </summary>
public class TargetHighlight
{
    private readonly Combatant owner;
    private IShortcut? shortcut;
    private readonly List<Combatant> availableTargets = [];
    private readonly List<Combatant> selectedTargets = [];
    private bool rotatedToTarget;

    public TargetHighlight(Combatant owner)
    {
        this.owner = owner;
    }

    /// <summary>The ability or item being chosen or targeted; none while idle.</summary>
    public IShortcut? Shortcut => shortcut;

    public List<Combatant> AvailableTargets => availableTargets;

    public IReadOnlyList<Combatant> SelectedTargets => selectedTargets;

    /// <summary>An ability or item entry is selected in a list: its possible targets are collected.</summary>
    public void SelectAction(IShortcut? newShortcut) => AcceptAction(newShortcut);

    /// <summary>An ability or item was accepted, or a target entry selected; the shortcut already held keeps its targets.</summary>
    public void AcceptAction(IShortcut? newShortcut)
    {
        if (newShortcut == shortcut)
        {
            return;
        }
        Clear();
        shortcut = newShortcut;
        UpdateData();
    }

    /// <summary>A target level is shown: the shortcut becomes the owner's active one.</summary>
    public void AcceptHighlights()
    {
        if (shortcut != null)
        {
            owner.Shortcuts.Active = shortcut;
        }
    }

    public void SelectTargets(List<Combatant> targets, IShortcut? newShortcut)
    {
        ClearSelectedTargets(false);
        shortcut = newShortcut;
        selectedTargets.AddRange(targets);
        HighlightSelectedTargets();
    }

    /// <summary>A command or member entry is selected: its combatant alone.</summary>
    public void SelectTarget(Combatant? combatant, IShortcut? newShortcut)
    {
        ClearSelectedTargets(false);
        shortcut = newShortcut;
        if (combatant != null)
        {
            selectedTargets.Add(combatant);
        }
        HighlightSelectedTargets();
    }

    private void HighlightSelectedTargets()
    {
        if (Halvex.BattleSettings is not { rotateToTargetCursorOver: true } || IsCursorOverSelected())
        {
            RotateToTarget();
        }
        BattleCamera? camera = Halvex.Battle?.Camera;
        bool cameraSet = camera == null || camera.IsNone;
        for (int i = 0; i < selectedTargets.Count; i++)
        {
            Combatant target = selectedTargets[i];
            TargetHelper.Blink(target, true);
            if (!cameraSet && target.GameObject is { } targetObject)
            {
                cameraSet = true;
                camera!.SetSelection(owner.GameObject?.transform, targetObject.transform);
            }
        }
    }

    private bool IsCursorOverSelected() =>
        Halvex.Battle?.CursorOverCombatant is { } over && selectedTargets.Contains(over);

    /// <summary>Turns the owner, once a selection, to the centre of the selected targets.</summary>
    public void RotateToTarget()
    {
        if (Halvex.BattleSettings is not { rotateToTarget: true } || rotatedToTarget || owner.GameObject == null || selectedTargets.Count == 0)
        {
            return;
        }
        rotatedToTarget = true;
        Vector3 sum = Vector3.zero;
        int count = 0;
        for (int i = 0; i < selectedTargets.Count; i++)
        {
            if (selectedTargets[i].GameObject is GameObject target)
            {
                sum += target.transform.position;
                count++;
            }
        }
        if (count > 0)
        {
            owner.Object.LookAt(sum / count);
        }
    }

    /// <summary>Back to idle: no shortcut, no targets, nothing blinking.</summary>
    public void Clear()
    {
        shortcut = null;
        availableTargets.Clear();
        ClearSelectedTargets(true);
    }

    public void ClearSelectedTargets(bool resetBattleCamera)
    {
        rotatedToTarget = false;
        if (selectedTargets.Count == 0)
        {
            return;
        }
        if (resetBattleCamera && Halvex.Battle?.Camera is { IsNone: false } camera)
        {
            camera.SetSelection(null, null);
        }
        for (int i = 0; i < selectedTargets.Count; i++)
        {
            TargetHelper.Blink(selectedTargets[i], false);
        }
        selectedTargets.Clear();
    }

    private void UpdateData()
    {
        if (TargetSettings.Get(shortcut) is { } target)
        {
            availableTargets.AddRange(target.GetPossibleTargets(owner, null));
        }
    }
}
