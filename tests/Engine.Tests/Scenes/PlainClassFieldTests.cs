/*
 * Loads a one-object scene whose Cook component has records, arrays of records and a struct among
 * its fields, and compares the result with the defaults those types declare. Each test passes its
 * own JSON to Write, loads the scene Kitchen and looks up the object Chef, which must be missing
 * when the fields are faulty.
 */
using Engine.Objects;
using Engine.Scenes;

namespace Engine.Tests.Scenes;

/// <summary>Fields holding plain records read from objects of their fields; what the file leaves out keeps the record's default.</summary>
public class PlainClassFieldTests : HeadlessFixture
{
    public PlainClassFieldTests()
    {
        ComponentRegistry.Register<Cook>();
        Directory.CreateDirectory(Project.Combine("Scenes"));
    }

    /// <summary>
    /// The argument is the complete JSON object for Cook's "fields", braces included, and it is
    /// inserted unchecked, so a test can pass faulty content.
    /// </summary>
    private void Write(string fields) =>
        File.WriteAllText(Project.Combine("Scenes", "Kitchen.scene.json"),
            "{ \"objects\": [ { \"name\": \"Chef\", \"components\": [ { \"type\": \"Cook\", \"fields\": " + fields + " } ] } ] }");

    [Fact]
    public void RecordsArraysOfRecordsAndNestedRecordsReadTheirNamedFieldsAndKeepTheRest()
    {
        Write("""
            { "special": { "title": "Soup", "Vegetarian": true, "main": { "grams": 250 } },
              "menu": [ { "minutes": 5, "sides": [ { "name": "bread" }, { "grams": 30 } ] }, {} ] }
            """);

        SceneManager.LoadScene("Kitchen");

        Cook cook = GameObject.Find("Chef")!.GetComponent<Cook>()!;
        Recipe special = cook.special!;
        // The file gives "main" only its grams, and the name is then Portion's own "" and not the
        // "default" that Recipe sets: a record named in the file starts from its type's defaults.
        Assert.Equal(("Soup", 10f, true, 250, ""), (special.title, special.minutes, special.Vegetarian, special.main.grams, special.main.name));
        Assert.Equal(2, cook.menu.Length);
        // Here the file leaves "main" out altogether, so the Portion made by Recipe's initializer
        // stays, with the name "default".
        Assert.Equal(("untitled", 5f, "default"), (cook.menu[0].title, cook.menu[0].minutes, cook.menu[0].main.name));
        Assert.Equal(new[] { ("bread", 100), ("", 30) }, cook.menu[0].sides.Select(s => (s.name, s.grams)));
        // The empty object {} still makes a Recipe of its own.
        Assert.NotSame(cook.menu[0], cook.menu[1]);
        Assert.Empty(cook.menu[1].sides);
    }

    /// <summary>
    /// Unlike a record class, the struct starts from the value Cook's initializer gave the field,
    /// so salt keeps its 1 while pepper becomes 5.
    /// </summary>
    [Fact]
    public void AStructOfFieldsSetsTheNamedOnesOverTheComponentsOwnValue()
    {
        Write("""{ "seasoning": { "pepper": 5 } }""");

        SceneManager.LoadScene("Kitchen");

        Seasoning seasoning = GameObject.Find("Chef")!.GetComponent<Cook>()!.seasoning;
        Assert.Equal((1f, 5f), (seasoning.salt, seasoning.pepper));
    }

    /// <summary>
    /// Nested names are appended to the field with dots, as in "special".main.grams, and one fault
    /// anywhere in the record keeps the whole object from being built.
    /// </summary>
    [Theory]
    [InlineData("""{ "special": { "titel": "Soup" } }""", "component Cook, field \"special\": Recipe has no public field or settable property \"titel\"")]
    [InlineData("""{ "special": { "main": { "grams": "lots" } } }""", "field \"special\".main.grams: \"lots\" is not a whole number")]
    [InlineData("""{ "menu": [ 3 ] }""", "field \"menu\": 3 is not an object of Recipe fields")]
    public void AFaultInARecordNamesTheFieldPath(string fields, string expected)
    {
        Write(fields);
        using ExpectedLog log = ExpectErrors();

        SceneManager.LoadScene("Kitchen");

        Assert.Contains(expected, Assert.Single(log.Errors));
        Assert.Null(GameObject.Find("Chef"));
    }
}
