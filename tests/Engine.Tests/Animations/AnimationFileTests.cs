/*
 * Tests animation clips and controllers written as JSON into a temporary project and loaded back
 * through the asset loader. The constructor writes one good clip and one good controller, which
 * the scene, template and copy tests share. The two theories load broken files and check that the
 * error names the file, the key and the value. The remaining tests look at what loaded players do
 * to a child called Body, since the clip's curves address it by that path.
 */
using Engine.Animations;
using Engine.Mathematics;
using Engine.Objects;
using Engine.Scenes;

// Inside the namespace the engine's namespace of the same name would win.
using Assets = Engine.Content.Assets;

namespace Engine.Tests.Animations;

/// <summary>Clip and controller files, scene and template fields, and copies of players.</summary>
public sealed class AnimationFileTests : HeadlessFixture
{
    /// <summary>
    /// A 2 s loop: Body rises in a straight line to 2 at 1 s and sinks back, while its turn to 90
    /// degrees eases in and out with flat slopes. The events stand out of time order, so loading
    /// must sort them.
    /// </summary>
    private const string BobClip = """
        {
          "wrapMode": "Loop",
          "curves": [
            { "path": "Body", "property": "localPosition.y", "keys": [[0, 0], [1, 2], [2, 0]] },
            { "path": "Body", "property": "localEulerAngles.y", "keys": [[0, 0, 0, 0], [2, 90, 0, 0]] }
          ],
          "events": [ { "time": 1.5, "functionName": "Land", "stringParameter": "soft", "floatParameter": 0.5, "intParameter": 2 },
                      { "time": 0.5, "functionName": "Lift" } ]
        }
        """;

    /// <summary>
    /// The default state is not the first in the list, so the field has to be read. Bob plays at
    /// speed 2 and passes its 2 s clip in 1 s. Speed starts at 0.5, so the transition to Still
    /// waits until a test sets it below 0.
    /// </summary>
    private const string Controller = """
        {
          "parameters": [ { "name": "Speed", "type": "Float", "default": 0.5 } ],
          "layers": [ {
            "name": "Base Layer",
            "defaultState": "Bob",
            "states": [ { "name": "Still" }, { "name": "Bob", "clip": "Animations/Bob.anim.json", "speed": 2 } ],
            "transitions": [ { "from": "Bob", "to": "Still", "conditions": [ { "parameter": "Speed", "mode": "Less", "threshold": 0 } ] } ]
          } ]
        }
        """;

    /// <summary>
    /// The folders are made first, because File.WriteAllText does not create them. xUnit builds the
    /// class anew for each test, so the files are written again each time.
    /// </summary>
    public AnimationFileTests()
    {
        Directory.CreateDirectory(Project.Combine("Animations"));
        Directory.CreateDirectory(Project.Combine("Scenes"));
        Directory.CreateDirectory(Project.Combine("Prefabs"));
        Write("Animations/Bob.anim.json", BobClip);
        Write("Animations/Hero.controller.json", Controller);
    }

    /// <summary>
    /// Takes the slash-separated path that the asset loader uses and splits it for Project.Combine.
    /// An existing file is overwritten, and its folder must be there.
    /// </summary>
    private void Write(string path, string text) => File.WriteAllText(Project.Combine(path.Split('/')), text);

    /// <summary>
    /// The child must be called Body to match the path in the curves; a curve for another path
    /// would not move it.
    /// </summary>
    private static GameObject WithBody(string name)
    {
        var root = new GameObject(name);
        new GameObject("Body").transform.SetParent(root.transform, false);
        return root;
    }

    [Fact]
    public void AClipFileLoadsItsCurvesEventsAndDefaults()
    {
        AnimationClip clip = Assets.Load<AnimationClip>("Animations/Bob.anim.json");

        // The clip has neither a name nor a length of its own: the name comes from the file name
        // without its endings, the length from the last key at 2 s.
        Assert.Equal(("Bob", 2f, WrapMode.Loop), (clip.name, clip.length, clip.wrapMode));
        Assert.Equal(["Lift", "Land"], clip.events.Select(e => e.functionName));
        AnimationEvent land = clip.events[1];
        Assert.Equal(("soft", 0.5f, 2), (land.stringParameter, land.floatParameter, land.intParameter));

        // Two-number keys are linear; a four-number key gives its slopes.
        GameObject hero = WithBody("Hero");
        Animation player = hero.AddComponent<Animation>();
        player.AddClip(clip, "Bob");
        // Nothing is played here, so the state's time, switch and weight are set by hand before
        // Sample writes the pose.
        player["Bob"]!.time = 0.25f;
        player["Bob"]!.enabled = true;
        player["Bob"]!.weight = 1f;
        player.Sample();
        Transform body = hero.transform.Find("Body")!;
        // A quarter of the way from 0 to 2 within the first second: 2 x 0.25 = 0.5.
        Assert.Equal(0.5f, body.localPosition.y, 5);
        // Flat slopes give about 3.87 degrees at 0.25 s, where a straight line would give 11.25,
        // so this tells whether the slopes were read.
        Assert.Equal(new AnimationCurve(new Keyframe(0f, 0f, 0f, 0f), new Keyframe(2f, 90f, 0f, 0f)).Evaluate(0.25f), body.localEulerAngles.y, 3);
    }

    [Fact]
    public void AClipFileMayNameItselfAndSetItsLength()
    {
        // Both fields win over what would be derived: Walk over walk_cycle, and 3 s over the last
        // key at 1 s. Without a wrapMode the clip gets Default.
        Write("Animations/walk_cycle.anim.json", """{ "name": "Walk", "length": 3, "curves": [ { "property": "localScale.x", "keys": [[0, 1], [1, 2]] } ] }""");

        AnimationClip clip = Assets.Load<AnimationClip>("Animations/walk_cycle.anim.json");

        Assert.Equal(("Walk", 3f, WrapMode.Default), (clip.name, clip.length, clip.wrapMode));
    }

    /// <summary>
    /// Each row breaks one rule and gives the key path and value the message must hold. Indexes
    /// count from 0, and where two entries clash, as with keys out of time order or a second curve
    /// for the same property, the later one is named. 1e40 does not fit a float and is quoted as
    /// written.
    /// </summary>
    [Theory]
    [InlineData("""{ "wrapMode": "Sometimes" }""", "\"wrapMode\"", "\"Sometimes\"")]
    [InlineData("""{ "lenght": 2 }""", "\"lenght\"", "unknown key")]
    [InlineData("""{ "length": 1e40 }""", "\"length\"", "1e40")]
    [InlineData("""{ "curves": [ { "property": "localPosition.w", "keys": [[0, 1]] } ] }""", "\"curves[0].property\"", "\"localPosition.w\"")]
    [InlineData("""{ "curves": [ { "property": "localPosition.x", "keys": [[0, 1, 2]] } ] }""", "\"curves[0].keys[0]\"", "[0, 1, 2]")]
    [InlineData("""{ "curves": [ { "property": "localPosition.x", "keys": [[1, 0], [0, 1]] } ] }""", "\"curves[0].keys[1]\"", "time order")]
    [InlineData("""{ "curves": [ { "property": "localPosition.x" } ] }""", "\"curves[0].keys\"", "missing")]
    [InlineData("""{ "curves": [ { "path": "A", "property": "localScale.x", "keys": [[0, 1]] }, { "path": "A", "property": "localScale.x", "keys": [[0, 2]] } ] }""", "\"curves[1].property\"", "already has a curve")]
    [InlineData("""{ "events": [ { "time": -1, "functionName": "Step" } ] }""", "\"events[0].time\"", "-1")]
    [InlineData("""{ "events": [ { "time": 1 } ] }""", "\"events[0].functionName\"", "missing")]
    [InlineData("""{ "curves": [ }""", "not valid JSON", "")]
    public void ABrokenClipFileNamesTheFileTheKeyAndTheValue(string json, string key, string value)
    {
        Write("Animations/Broken.anim.json", json);

        // Loading has to fail as a whole with InvalidDataException; a broken clip is not loaded in
        // part.
        InvalidDataException e = Assert.Throws<InvalidDataException>(() => Assets.Load<AnimationClip>("Animations/Broken.anim.json"));

        Assert.Contains("Animations/Broken.anim.json", e.Message);
        Assert.Contains(key, e.Message);
        Assert.Contains(value, e.Message);
    }

    /// <summary>
    /// The rows show the rules of a controller: a trigger takes no default, state names are unique
    /// within a layer, and clips, states and parameters that are named must exist. A transition
    /// needs conditions or an exit time, and a from state unless it is an any-state one. A
    /// condition's mode must suit its parameter, so Greater is refused for a Bool.
    /// </summary>
    [Theory]
    [InlineData("""{ "parameters": [ { "name": "Go", "type": "Trigger", "default": true } ] }""", "\"parameters[0].default\"", "true")]
    [InlineData("""{ "parameters": [ { "name": "Go", "type": "Switch" } ] }""", "\"parameters[0].type\"", "\"Switch\"")]
    [InlineData("""{ "layers": [ { "name": "L", "weight": 2 } ] }""", "\"layers[0].weight\"", "2")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A" }, { "name": "A" } ] } ] }""", "\"layers[0].states[1].name\"", "\"A\"")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A", "clip": "Animations/None.anim.json" } ] } ] }""", "\"layers[0].states[0].clip\"", "None.anim.json")]
    [InlineData("""{ "layers": [ { "name": "L", "defaultState": "B", "states": [ { "name": "A" } ] } ] }""", "\"layers[0].defaultState\"", "\"B\"")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A" } ], "transitions": [ { "from": "A", "to": "Run", "exitTime": 1 } ] } ] }""", "\"layers[0].transitions[0].to\"", "\"Run\"")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A" } ], "transitions": [ { "from": "A", "to": "A" } ] } ] }""", "\"layers[0].transitions[0]\"", "conditions or an exit time")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A" } ], "transitions": [ { "to": "A", "exitTime": 1 } ] } ] }""", "\"layers[0].transitions[0].from\"", "missing")]
    [InlineData("""{ "parameters": [ { "name": "On", "type": "Bool" } ], "layers": [ { "name": "L", "states": [ { "name": "A" } ], "transitions": [ { "anyState": true, "to": "A", "conditions": [ { "parameter": "On", "mode": "Greater", "threshold": 1 } ] } ] } ] }""", "\"layers[0].transitions[0].conditions[0].mode\"", "\"Greater\"")]
    [InlineData("""{ "layers": [ { "name": "L", "states": [ { "name": "A" } ], "transitions": [ { "anyState": true, "to": "A", "conditions": [ { "parameter": "Off", "mode": "If" } ] } ] } ] }""", "\"layers[0].transitions[0].conditions[0].parameter\"", "\"Off\"")]
    public void ABrokenControllerFileNamesTheFileTheKeyAndTheValue(string json, string key, string value)
    {
        Write("Animations/Broken.controller.json", json);

        InvalidDataException e = Assert.Throws<InvalidDataException>(() => Assets.Load<AnimatorController>("Animations/Broken.controller.json"));

        Assert.Contains("Animations/Broken.controller.json", e.Message);
        Assert.Contains(key, e.Message);
        Assert.Contains(value, e.Message);
    }

    [Fact]
    public void SceneFieldsSetUpBothPlayers()
    {
        // Both objects get a Body child of their own. The legacy player names the same clip in
        // clip and in clips, and it must still count as one below.
        Write("Scenes/Stage.scene.json", """
            {
              "objects": [
                { "name": "Legacy", "children": [ { "name": "Body" } ], "components": [
                  { "type": "Animation", "fields": { "clip": "Animations/Bob.anim.json", "clips": ["Animations/Bob.anim.json"], "playAutomatically": true, "wrapMode": "Once" } } ] },
                { "name": "Machine", "children": [ { "name": "Body" } ], "components": [
                  { "type": "Animator", "fields": { "controller": "Animations/Hero.controller.json", "speed": 0.5 } } ] }
              ]
            }
            """);

        SceneManager.LoadScene("Stage", LoadSceneMode.Single);
        // The first frame starts the players and the next five move them by 0.1 s each, so both
        // stand at 0.5 s, where Body is at 2 x 0.5 = 1.
        Frames(6);

        Animation legacy = GameObject.Find("Legacy")!.GetComponent<Animation>()!;
        Assert.Equal(1, legacy.GetClipCount());
        Assert.True(legacy.IsPlaying("Bob"));
        Assert.Equal(1f, GameObject.Find("Legacy/Body")!.transform.localPosition.y, 4);

        // Speed 0.5 times the state's 2: the machine runs as fast as the legacy player.
        Animator machine = GameObject.Find("Machine")!.GetComponent<Animator>()!;
        Assert.Equal(0.5f, machine.GetFloat("Speed"));
        // 0.5 s into a clip of 2 s is a quarter of the pass.
        Assert.Equal(0.25f, machine.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        Assert.Equal(1f, GameObject.Find("Machine/Body")!.transform.localPosition.y, 4);
    }

    [Fact]
    public void CopiesOfATemplateAndOfLivePlayersPlayOnTheirOwn()
    {
        // Template fields are read as scene fields are. The template itself is never run; the test
        // plays instances of it.
        Write("Prefabs/Bobber.prefab.json", """
            { "name": "Bobber", "children": [ { "name": "Body" } ],
              "components": [ { "type": "Animation", "fields": { "clip": "Animations/Bob.anim.json" } },
                              { "type": "Animator", "fields": { "controller": "Animations/Hero.controller.json" } } ] }
            """);
        GameObject template = Assets.Load<GameObject>("Prefabs/Bobber.prefab.json");

        GameObject first = EngineObject.Instantiate(template);
        // The first frame starts the player, so three frames bring Bob to 0.2 s. Two more at speed
        // 2 bring it to 0.6 s.
        Frames(3);
        Animation firstPlayer = first.GetComponent<Animation>()!;
        Animator firstMachine = first.GetComponent<Animator>()!;
        firstPlayer["Bob"]!.speed = 2f;
        // Speed 3 stays well above the transition's threshold of 0, so this machine remains in Bob
        // to the end.
        firstMachine.SetFloat("Speed", 3f);
        Frames(2);

        // Copying a live object takes its running state along: the clip's time and speed, the
        // parameters and the place within the machine's state, rather than the template's starting
        // values.
        GameObject second = EngineObject.Instantiate(first);
        Animation secondPlayer = second.GetComponent<Animation>()!;
        Animator secondMachine = second.GetComponent<Animator>()!;
        Assert.Equal(firstPlayer["Bob"]!.time, secondPlayer["Bob"]!.time);
        Assert.Equal((2f, true), (secondPlayer["Bob"]!.speed, secondPlayer.IsPlaying("Bob")));
        Assert.Equal(3f, secondMachine.GetFloat("Speed"));
        Assert.Equal(firstMachine.GetCurrentAnimatorStateInfo(0).normalizedTime, secondMachine.GetCurrentAnimatorStateInfo(0).normalizedTime);

        // From here on just the copy is changed. If the two shared any state, the first player
        // would stop or its machine would go to Still as well.
        secondPlayer.Stop();
        secondMachine.SetFloat("Speed", -1f);
        Frames(1);

        Assert.True(firstPlayer.IsPlaying("Bob"));
        // The original went on undisturbed: 0.6 s and one more frame at speed 2 make 0.8 s.
        Assert.Equal(0.8f, firstPlayer["Bob"]!.time, 4);
        Assert.Equal(3f, firstMachine.GetFloat("Speed"));
        Assert.True(firstMachine.GetCurrentAnimatorStateInfo(0).IsName("Bob"));
        Assert.True(secondMachine.GetCurrentAnimatorStateInfo(0).IsName("Still"));
        Assert.NotEqual(first.transform.Find("Body")!.localPosition.y, second.transform.Find("Body")!.localPosition.y);
    }
}
