using Engine.Mathematics;
using HalvexFramework.Behaviours;
using HalvexFramework.Quests;

namespace HalvexFramework.Game;

/// <summary>One scene changer of a connected scene: where it stands, where it leads and when it can be used.</summary>
public class SceneConnectionSceneChanger : BaseData
{
    public Vector3 position = Vector3.zero;

    public SceneTarget[] target = [];

    public VariableCondition variableCondition = new();

    public QuestCondition questCondition = new();

    public SceneConnectionSceneChanger()
    {
    }

    /// <summary>
    /// Copies a scene changer of a scene: its position, a copy of each target and its conditions; a changer that
    /// checks object variables brings no variable condition, as the game variables cannot answer it.
    /// </summary>
    public SceneConnectionSceneChanger(SceneChanger changer)
    {
        position = changer.transform.position;
        target = Array.ConvertAll(changer.target, static t =>
        {
            var copy = new SceneTarget();
            copy.SetData(t.GetData());
            return copy;
        });
        if (!changer.checkObjectVariables)
        {
            variableCondition.SetData(changer.variableCondition.GetData());
        }
        questCondition.SetData(changer.questCondition.GetData());
    }

    /// <summary>Whether both conditions hold on the game.</summary>
    public bool Usable => variableCondition.CheckVariables(Halvex.Game.Variables) && questCondition.Check();

    /// <summary>
    /// True at the first target leading to <paramref name="targetScene"/>; the scenes of the targets before it are
    /// added to <paramref name="scenes"/> once each.
    /// </summary>
    public bool CheckTargets(string targetScene, List<string> scenes)
    {
        foreach (SceneTarget? entry in target)
        {
            if (entry == null)
            {
                continue;
            }
            string name = entry.GetSceneName();
            if (name == targetScene)
            {
                return true;
            }
            if (!scenes.Contains(name))
            {
                scenes.Add(name);
            }
        }
        return false;
    }
}
