/*
 * Checks the list of shared status requirement templates: its default entry, its names and copies,
 * and templates that refer back to themselves. The constructor loads the small project, and the
 * helpers build template references and nested lists from which a test forms a loop. Load reads
 * templates through project data, where loops are warned about, and the test then places them in
 * the live settings, because a template reference is looked up there by index.
 */
using HalvexFramework.Status;
using HalvexFramework.Utilities;
using static HalvexFramework.Tests.Status.StatusProject;

namespace HalvexFramework.Tests.Status;

public sealed class StatusRequirementTemplateTests : HeadlessFixture
{
    private readonly ExpectedLog log;

    public StatusRequirementTemplateTests()
    {
        // Taken before Start, so the log is in place while the project loads.
        log = ExpectErrors();
        Start();
    }

    [Fact]
    public void TheListStartsWithNoneAndNamesNewAndMissingEntries()
    {
        StatusRequirementTemplatesSettings templates = Halvex.StatusRequirementTemplates!;
        // Gives None an entry so that the copy below has something to hold: its requirement must
        // be a different object with the same contents.
        templates.data[0].req = [StatusRequirementTests.Level(ValueCheck.IsEqual, 1)];

        Assert.Equal(["0: None"], templates.GetNames(true));
        Assert.Equal("New", templates.Get(templates.Add())!.name);
        Assert.Equal("StatusRequirementTemplate(9) not found", templates.GetName(9));
        StatusRequirementTemplate copy = templates.GetCopy(0);
        Assert.Equal("None", copy.name);
        Assert.NotSame(templates.Get(0)!.req[0], copy.req[0]);
        Assert.Equal(StatusNeeded.Level, copy.req[0]!.status!.statusNeeded);
        Assert.True(new StatusRequirementTemplate().CheckRequirement(Made(0)));
    }

    /// <summary>
    /// Loop refers to itself directly, while A and B refer to each other, A through a nested list.
    /// Sound refers to None alone and must not be warned about, which leaves three warnings.
    /// </summary>
    [Fact]
    public void TemplatesThatReachThemselvesWarnWhenLoadedAndStopAtTheDepthBoundWithOneError()
    {
        StatusRequirementTemplatesSettings templates = Load(
            new StatusRequirementTemplate("None"),
            new StatusRequirementTemplate("Loop") { needed = Needed.One, req = [StatusRequirementTests.Level(ValueCheck.IsEqual, 9), Template(1)] },
            new StatusRequirementTemplate("A") { req = [Nested(Template(3))] },
            new StatusRequirementTemplate("B") { req = [Template(2)] },
            new StatusRequirementTemplate("Sound") { req = [Template(0), StatusRequirementTests.Level(ValueCheck.IsGreater, 0)] });
        Assert.Equal(3, log.Warnings.Count());
        Assert.All(["\"Loop\"", "\"A\"", "\"B\""], name => Assert.Contains(log.Warnings, w => w.Contains(name, StringComparison.Ordinal)));
        Halvex.StatusRequirementTemplates!.data = templates.data;
        var sage = new ScriptedCombatant(3);
        var listener = new RecordingListener();

        // The sage is not at level 9, so the rule of One moves on to the template's reference to
        // itself, again and again until the depth bound ends it with false.
        Assert.False(Template(1).CheckRequirement(sage));
        Assert.False(Template(1).CheckRequirementPreview(sage));
        Template(1).RegisterStatusChanges(sage, listener);
        Assert.False(Template(2).CheckRequirement(sage));

        // Three calls ran into the bound through template 1 and one through template 2, yet there
        // is one error for each of the two starting templates.
        Assert.Equal(2, log.Errors.Count());
        Assert.Contains(log.Errors, e => e.Contains("template 1 \"Loop\"", StringComparison.Ordinal) && e.Contains("reaches itself", StringComparison.Ordinal));
        Assert.All(log.Errors, e => Assert.Contains("statusRequirementTemplates", e, StringComparison.Ordinal));
        // The registration went as deep as the bound allows, and each level's check of its own entries subscribed once.
        sage.Status.ForceLevelUp();
        // Each pass through Loop registers its one level check, so 64 calls for one level-up mean
        // that 64 passes were made.
        Assert.Equal(64, listener.Calls.Count(c => c == "LevelChanged"));
        // The guard unwinds: a sound template still checks afterwards.
        Assert.True(Template(4).CheckRequirement(sage));
    }

    /// <summary>
    /// Goes through project data instead of assigning the array, since the warnings under test
    /// arise on loading.
    /// </summary>
    private static StatusRequirementTemplatesSettings Load(params StatusRequirementTemplate[] templates) =>
        new(TestProject.Create(Combatants.CombatantProject.List("statusRequirementTemplates", templates)));

    private static StatusRequirement Template(int id) => new() { requirementType = StatusRequirementType.Template, templateID = id };

    private static StatusRequirement Nested(params StatusRequirement[] list) => new() { requirementType = StatusRequirementType.Requirements, req = list };
}
