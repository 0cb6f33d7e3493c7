/*
 * Checks the scene object and type definitions: their names, icons, cursors and copies, and what
 * happens for ids that do not exist. The constructor loads a project made in code, and each test
 * reads its entries through Halvex. The last two tests wrap a type together with a component in
 * the scene and check which text codes are replaced. They need no frames, because the wrapper
 * works on components that have merely been added.
 */
using Engine.Content;
using Engine.Objects;
using HalvexFramework.Behaviours;
using HalvexFramework.Game;
using HalvexFramework.GUISystem;
using HalvexFramework.TextSystem;
using static HalvexFramework.Tests.Combatants.CombatantProject;

namespace HalvexFramework.Tests.World;

/// <summary>Scene object types Container (0, with a cursor) and Sign (1, its texts read object variables); objects Chest (0) and Board (1, type Sign, its own cursor).</summary>
public sealed class SceneObjectTests : HeadlessFixture
{
    private static readonly Texture2D TypeCursor = new(1, 1);
    private static readonly Texture2D OwnCursor = new(1, 1);

    public SceneObjectTests()
    {
        Halvex.Reset();
        Halvex.Initialize(TestProject.Create(
            List("sceneObjectTypes",
                Named(new SceneObjectType { cursorChange = new CursorChange { texture = TypeCursor } }, "Container"),
                Described(new SceneObjectType { useObjectVariableTextCodes = true }, "Sign of #owner#", "Says #varstringtext#")),
            List("sceneObjects",
                Named(new SceneObject(), "Chest"),
                Named(new SceneObject { typeID = 1, ownCursorChange = true, cursorChange = new CursorChange { texture = OwnCursor } }, "Board"),
                Named(new SceneObject { typeID = 9 }, "Lost"))));
    }

    /// <summary>
    /// Gives the entry a single language with both a name and a description, and returns the same
    /// entry so that the call fits inside a list.
    /// </summary>
    private static T Described<T>(T entry, string name, string description)
        where T : BaseLanguageData
    {
        entry.languageInfo = [new LanguageInfo(name) { description = description }];
        return entry;
    }

    [Fact]
    public void AnObjectAnswersWithItsTypeAndCursor()
    {
        SceneObjectsSettings objects = Halvex.SceneObjects!;
        SceneObject chest = objects.Get(0)!;
        SceneObject board = objects.Get(1)!;
        SceneObject lost = objects.Get(2)!;

        // Chest sets neither a type nor a cursor of its own, so it answers with type 0 and that
        // type's cursor.
        Assert.Equal(("Container", TypeCursor), (chest.GetTypeContent()!.GetName(), chest.Cursor!.texture));
        // ownCursorChange makes the object's cursor win over its type's.
        Assert.Same(OwnCursor, board.Cursor!.texture);
        // A type outside the list is the first type, with its cursor.
        Assert.Equal(("Container", TypeCursor), (lost.GetTypeContent()!.GetName(), lost.Cursor!.texture));
        // The number in an icon code is the id of the entry: both the object Board and its type
        // Sign have id 1.
        Assert.Equal(("#sceneobject.icon1#", "#sceneobjecttype.icon1#", ""), (board.GetIconTextCode(), board.Type!.GetIconTextCode(), board.GetInfo(null)));
        // An unknown id gives a readable text as its name and null as its icon, with no exception.
        Assert.Equal(("SceneObject -1 not found", null), (objects.GetName(-1), objects.GetIcon(-1)));
        // In this list the type's name keeps its raw "#owner#", as there is no component to supply
        // a value.
        Assert.Equal("Sign of #owner#/1: Board", objects.GetTypedNames(true)[1]);
        Assert.Equal((1, 1), (objects.GetCopy(1).RealID, objects.GetCopy(1).typeID));
        // Copying an id outside the list still returns an entry, with id 0, and not null.
        Assert.Equal(("", 0), (objects.GetCopy(7).GetName(), objects.GetCopy(7).RealID));
    }

    [Fact]
    public void AnIconMissingInTheSecondLanguageIsTheFirstsInTheListOnly()
    {
        var icon = new Texture2D(1, 1);
        SceneObject chest = Halvex.SceneObjects!.Get(0)!;
        // Language 1 picks the second entry, which has a name but no icon.
        chest.languageInfo = [new LanguageInfo("Chest") { icon = icon }, new LanguageInfo("Truhe")];
        Halvex.Game.Language = 1;

        Assert.Same(icon, Halvex.SceneObjects.GetIcon(0));
        // The list falls back to the first language's icon, while the object itself reports just
        // what the current language has.
        Assert.Null(chest.GetIcon());
    }

    [Fact]
    public void TheTypeShownForAnObjectReplacesTheObjectsCodesAndItsVariables()
    {
        var sign = new GameObject("Sign");
        SceneObjectComponent component = sign.AddComponent<SceneObjectComponent>();
        var owner = new CustomTextCode(1) { textCode = "#owner#" };
        owner.value[0] = "Ada";
        component.customTextCode = [owner];
        var child = new GameObject("Store");
        child.transform.SetParent(sign.transform);
        // The variables sit on a child object, so the wrapper has to look below the component's
        // own object to find them.
        child.AddComponent<ObjectVariablesComponent>().GetHandler().Set("text", "hello");

        var wrapper = new SceneObjectTypeWrapper(Halvex.SceneObjectTypes!.Get(1)!, component);

        // "#owner#" comes from the component's custom code and "#varstringtext#" from the child's
        // variable "text", because this type has useObjectVariableTextCodes switched on.
        Assert.Equal(("Sign of Ada", "Says hello", 1), (wrapper.GetName(), wrapper.GetDescription(), wrapper.ID));
        Assert.Equal("Sign of Ada", wrapper.GetContent().text);
        Assert.Equal("#sceneobjecttype.icon1#", wrapper.GetIconTextCode());

        // Without an object-variables component the variable codes read nothing.
        EngineObject.DestroyImmediate(child);
        // The same wrapper now gives another text, so it reads the variables on each call and
        // keeps no earlier result.
        Assert.Equal("Says ", wrapper.GetDescription());
    }

    [Fact]
    public void ATypeWithoutVariableCodesKeepsThemButReplacesTheObjectsOwn()
    {
        var chest = new GameObject("Chest");
        SceneObjectComponent component = chest.AddComponent<SceneObjectComponent>();
        SceneObjectType container = Halvex.SceneObjectTypes!.Get(0)!;
        container.languageInfo = [new LanguageInfo("#varstringx# #mark#")];
        var mark = new CustomTextCode(1) { textCode = "#mark#" };
        mark.value[0] = "Box";
        component.customTextCode = [mark];

        // Type 0 leaves useObjectVariableTextCodes off, so the variable code stays as literal text
        // while the custom code "#mark#" still becomes "Box".
        Assert.Equal("#varstringx# Box", new SceneObjectTypeWrapper(container, component).GetName());
    }
}
