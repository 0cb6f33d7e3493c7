using System.Collections;
using Engine.Objects;
using HalvexFramework.Game;
using HalvexFramework.Quests;
using HalvexFramework.Utilities;

namespace HalvexFramework.Behaviours;

/// <summary>
/// A scene component gated by variable and quest conditions, with a variable setter for its subclasses and
/// auto destroy, which removes its object while the conditions fail.
/// </summary>
public abstract class BaseConditionComponent : SceneID
{
    public bool autoDestroy = true;

    public bool repeatDestroy;

    public float destroyCheckTime = 1;

    public bool checkObjectVariables;

    public VariableCondition variableCondition = new();

    public bool setObjectVariables;

    public VariableSetter variableSetter = new();

    public QuestCondition questCondition = new();

    public bool isInvoking;

    private Coroutine? autoDestroyRoutine;

    public bool CheckConditions() => CheckVariables() && questCondition.Check();

    public bool CheckVariables()
    {
        if (!checkObjectVariables)
        {
            return variableCondition.CheckVariables();
        }
        ObjectVariablesComponent? component = FindObjectVariables();
        return component != null && variableCondition.CheckVariables(component.GetHandler());
    }

    public void SetVariables()
    {
        if (!setObjectVariables)
        {
            variableSetter.SetVariables();
            return;
        }
        // No fallback to the global variables: a missing component changes nothing.
        if (FindObjectVariables() is { } component)
        {
            variableSetter.SetVariables(component.GetHandler());
        }
    }

    /// <summary>Destroys the object when the conditions fail; otherwise starts the repeated test when asked for.</summary>
    public bool CheckAutoDestroy()
    {
        if (!autoDestroy)
        {
            return false;
        }
        if (!CheckConditions())
        {
            EngineWrapper.Destroy(gameObject);
            return true;
        }
        if (repeatDestroy && !isInvoking)
        {
            isInvoking = true;
            autoDestroyRoutine = StartCoroutine(AutoDestroy());
        }
        return false;
    }

    /// <summary>Stops the repeated test, as an interaction does when its work begins.</summary>
    public void CancelAutoDestroy()
    {
        if (autoDestroyRoutine != null)
        {
            StopCoroutine(autoDestroyRoutine);
            autoDestroyRoutine = null;
        }
        isInvoking = false;
    }

    /// <summary>
    /// The repeated test, owned by the component so it ends with it. An interval of 0 or less tests once a
    /// frame rather than spinning within one.
    /// </summary>
    private IEnumerator AutoDestroy()
    {
        WaitForSeconds? wait = destroyCheckTime > 0 ? new WaitForSeconds(destroyCheckTime) : null;
        while (true)
        {
            yield return wait;
            if (CheckAutoDestroy())
            {
                autoDestroyRoutine = null;
                isInvoking = false;
                yield break;
            }
        }
    }

    protected override void Start() => CheckAutoDestroy();

    private ObjectVariablesComponent? FindObjectVariables() =>
        GetComponent<ObjectVariablesComponent>() ?? GetComponentInChildren<ObjectVariablesComponent>();
}
