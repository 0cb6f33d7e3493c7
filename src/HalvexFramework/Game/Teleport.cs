using System.Globalization;
using Engine.ImmediateGUI;
using Engine.Objects;
using HalvexFramework.Attributes;
using HalvexFramework.Behaviours;
using HalvexFramework.Combatants;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;

namespace HalvexFramework.Game;

/// <summary>One entry of "teleports": a travel destination grouped by area type, available under a variable condition.</summary>
public class Teleport : BaseLanguageData, IContent
{
    [HalvexEditorInfo(HalvexDataType.AreaType)]
    public int typeID;

    /// <summary>Where the teleport leads; one of several is picked anew each time.</summary>
    public SceneTarget[] target = [new SceneTarget()];

    public VariableCondition variables = new();

    public bool useFadeOut = true;
    public FadeColorSettings fadeOut = new(0.5f, 0, 1);
    public bool useFadeIn = true;
    public FadeColorSettings fadeIn = new(0.5f, 1, 0);

    public Teleport()
    {
    }

    public Teleport(string name)
        : base(name)
    {
    }

    public int ID => realID;

    public int TypeID => typeID;

    /// <summary>Whether the condition holds on the global game variables.</summary>
    public bool Available() => variables.CheckVariables(Halvex.Game.Variables);

    /// <summary>Carries the teleport out: a scene changer takes its targets and fades and changes the scene.</summary>
    public void Use()
    {
        var changerObject = new GameObject("_TeleportSceneChanger");
        SceneChanger changer = changerObject.AddComponent<SceneChanger>();
        changer.target = target;
        changer.useFadeOut = useFadeOut;
        changer.fadeOut = fadeOut;
        changer.useFadeIn = useFadeIn;
        changer.fadeIn = fadeIn;
        changer.StartEvent();
    }

    public IContentSimple? GetTypeContent() => Halvex.AreaTypes?.Get(typeID);

    public string GetInfo(Combatant? combatant) => string.Empty;

    public string GetIconTextCode() => "#teleport.icon" + realID.ToString(CultureInfo.InvariantCulture) + "#";

    public GUIContent GetContent() => new(GetName(), GetIcon());
}
