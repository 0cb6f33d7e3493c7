using Engine.ImmediateGUI;
using Engine.Mathematics;
using Engine.Objects;
using HalvexFramework.GUISystem;
using HalvexFramework.Quests;
using HalvexFramework.UI;

namespace HalvexFramework.HUD;

/// <summary>
/// One quest of a quest HUD: its header with its tasks below, placed one after another by the element's task
/// filling. A press on the header can fold the tasks, a press on a task can switch its navigation marker.
/// </summary>
public class QuestLabel : BaseLabel
{
    public HUDQuest setting;

    public QuestHeaderLabel header;

    public List<QuestTaskLabel> tasks;

    /// <summary>The tasks are shown; a new label shows them.</summary>
    public bool showTasks = true;

    public QuestLabel(HUDQuest setting, QuestHeaderLabel header, List<QuestTaskLabel> tasks)
    {
        this.setting = setting;
        this.header = header;
        this.tasks = tasks;
        UpdateSize();
    }

    public void Update(HUDQuest setting, QuestHeaderLabel header, List<QuestTaskLabel> tasks)
    {
        this.setting = setting;
        this.header = header;
        this.tasks = tasks;
        UpdateSize();
    }

    private bool TasksShown => showTasks && tasks.Count > 0;

    /// <summary>The tasks placed below the header; the bounds hold the header and the shown tasks.</summary>
    public void UpdateSize()
    {
        bounds = header.bounds;
        if (!TasksShown)
        {
            return;
        }
        PlaceInLine(tasks, new Vector2(header.bounds.x, header.bounds.y + header.bounds.height), setting.taskFilling, setting.taskSpacing);
        for (int i = 0; i < tasks.Count; i++)
        {
            CheckLabelBounds(tasks[i]);
        }
    }

    /// <summary>Places labels one after another from the point: down for the vertical fillings, right for the others.</summary>
    public static void PlaceInLine(IReadOnlyList<BaseLabel> labels, Vector2 point, HUDBarFilling filling, float spacing)
    {
        bool across = filling is HUDBarFilling.LeftToRight or HUDBarFilling.RightToLeft;
        for (int i = 0; i < labels.Count; i++)
        {
            BaseLabel label = labels[i];
            label.SetPosition(point);
            if (across)
            {
                point.x += label.bounds.width + spacing;
            }
            else
            {
                point.y += label.bounds.height + spacing;
            }
        }
    }

    public override int Length => 0;

    public override void Show(GUIStyle guiStyle)
    {
        header.Show(guiStyle);
        if (showTasks)
        {
            for (int i = 0; i < tasks.Count; i++)
            {
                tasks[i].Show(guiStyle);
            }
        }
    }

    public override void Show(GUIStyle guiStyle, int length) => Show(guiStyle);

    public override void ShowAt(Vector2 position, GUIStyle guiStyle)
    {
        header.ShowAt(position, guiStyle);
        if (showTasks)
        {
            for (int i = 0; i < tasks.Count; i++)
            {
                tasks[i].ShowAt(position, guiStyle);
            }
        }
    }

    // Moves reach the folded tasks too, so that unfolding finds them in place.
    public override void ChangeX(float add)
    {
        bounds.x += add;
        header.ChangeX(add);
        for (int i = 0; i < tasks.Count; i++)
        {
            tasks[i].ChangeX(add);
        }
    }

    public override void ChangeY(float add)
    {
        bounds.y += add;
        header.ChangeY(add);
        for (int i = 0; i < tasks.Count; i++)
        {
            tasks[i].ChangeY(add);
        }
    }

    public override void SetSize(float width, float height)
    {
        if (!allowResize)
        {
            return;
        }
        base.SetSize(width, height);
        header.SetSize(width, height);
        for (int i = 0; i < tasks.Count; i++)
        {
            tasks[i].SetSize(width, height);
        }
    }

    public override void SetHeight(float height)
    {
        if (!allowResize)
        {
            return;
        }
        base.SetHeight(height);
        header.SetHeight(height);
        for (int i = 0; i < tasks.Count; i++)
        {
            tasks[i].SetHeight(height);
        }
    }

    public override IContentSimple? GetTooltip(Vector2 position)
    {
        if (!bounds.Contains(position))
        {
            return null;
        }
        if (header.bounds.Contains(position))
        {
            return header.quest;
        }
        return TaskAt(position)?.task;
    }

    /// <summary>A press on the header folds or unfolds the tasks, on a task switches its marker; either gives an empty drag.</summary>
    public override DragInfo? GetDragOnPosition(GUIBox? box, Vector2 position)
    {
        if (!bounds.Contains(position))
        {
            return null;
        }
        if (header.bounds.Contains(position))
        {
            if (setting.questClickType != HUDQuestClickType.ToggleTasks)
            {
                return null;
            }
            showTasks = !showTasks;
            UpdateSize();
        }
        else if (setting.taskClickType != HUDQuestTaskClickType.ToggleMarkers || TaskAt(position) is not { } pressed)
        {
            return null;
        }
        else
        {
            pressed.task.showMarker = !pressed.task.showMarker;
            Halvex.Game.Quests.ResetNavigationMarkers();
        }
        return new DragInfo(new ChoiceContent(), box, -1);
    }

    private QuestTaskLabel? TaskAt(Vector2 position)
    {
        if (!showTasks)
        {
            return null;
        }
        for (int i = 0; i < tasks.Count; i++)
        {
            if (tasks[i].bounds.Contains(position))
            {
                return tasks[i];
            }
        }
        return null;
    }

    // Folded tasks make no objects: the retained path shows what the legacy one draws.
    public override void CreateObject(GUIBox? box, GameObject? parent, bool addNoFlash, bool poolUnregister)
    {
        header.CreateObject(box, parent, addNoFlash, poolUnregister);
        if (showTasks)
        {
            for (int i = 0; i < tasks.Count; i++)
            {
                tasks[i].CreateObject(box, parent, addNoFlash, poolUnregister);
            }
        }
    }

    public override void NewUITyping(int length, bool show)
    {
    }
}
