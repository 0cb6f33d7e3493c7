/*
 * Checks the route by which field plans come from a generated table instead of reflection. A
 * RecordFieldTableReader parses the table's text, one line per class with its fields after the
 * name, while Locate gives field types and offsets by line number. Some tests feed the reader
 * hand-written text through the Table stub and the record classes at the end; another walks the
 * real tables of two assemblies. Plans are compared by their descriptions and by the XML they
 * write.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine.Mathematics;
using HalvexFramework.Attributes;
using HalvexFramework.Serialization;

namespace HalvexFramework.Tests.Serialization;

/// <summary>Field plans read from generated class data reach the same fields as the reflection path.</summary>
public sealed class RecordFieldTableReaderTests
{
    /// <summary>
    /// For a nested class this form has a plus sign and no space, so it stays one word of the line.
    /// </summary>
    private static readonly string DerivedName = typeof(DerivedRecord).FullName!;

    public enum Shade
    {
        Light,
        Dark = -7,
    }

    [Fact]
    public void PlansFromTheDataStoreEachFieldAsTheReflectedOnesDo()
    {
        // The text must list DerivedRecord's fields in reflection's order, own fields first. The
        // exclamation mark goes with key, the variable field, and ^1 takes a field from one base
        // class up: level is DerivedRecord's 5, level^1 the hidden 3 of BaseRecord.
        var reader = new RecordFieldTableReader(new Table(DerivedName + " level key! inner many tint shade mask level^1 name^1\n"), typeof(DerivedRecord).Assembly);
        var record = new DerivedRecord { key = "hero", inner = new DerivedRecord { key = "inner" }, many = [null, new BaseRecord { name = "second" }], shade = Shade.Dark };

        FieldPlan[] read = reader.GetFields(typeof(DerivedRecord))!;
        IReadOnlyList<FieldPlan> reflected = RecordPlan.Reflected(typeof(DerivedRecord)).Fields;

        Assert.Equal(reflected.Select(Describe), read.Select(Describe));

        // Field by field, so the hidden base field is told from the class's own of the same name.
        for (int i = 0; i < read.Length; i++)
        {
            Assert.Equal(Text(reflected[i], record), Text(read[i], record));
        }

        // The tint is cleared so that the colour checked below can come only from the data, not
        // from the initialiser.
        var copy = new DerivedRecord { tint = default };
        var data = new DataObject();
        foreach (FieldPlan field in reflected)
        {
            field.Write(record, data);
        }

        foreach (FieldPlan field in read)
        {
            field.Read(data, copy);
        }

        Assert.Equal(("hero", "inner", Shade.Dark, "second"), (copy.key, copy.inner!.key, copy.shade, copy.many![1]!.name));
        Assert.Null(copy.many[0]);
        Assert.IsType<BaseRecord[]>(copy.many);
        Assert.Equal(new Color(0.25f, 0.5f, 1, 1), copy.tint);
    }

    // Every class of the framework's generated tables: each field the table locates has the type, place and inline
    // mark reflection finds, and the class's plans are the reflected ones, so no class is read through another's fields.
    [Theory]
    [InlineData(typeof(BaseData))]
    [InlineData(typeof(Halvex))]
    public void EveryGeneratedClassLocatesItsFieldsWhereReflectionFindsThem(Type ofAssembly)
    {
        IRecordFieldTable table = RecordPlan.TableOf(ofAssembly.Assembly)!;
        var wrong = new List<string>();
        int located = 0;
        string[] lines = table.Fields.Split('\n');
        // Empty lines are skipped but still counted, because Locate picks the class by its line
        // number.
        for (int line = 0; line < lines.Length; line++)
        {
            string name = lines[line].Split(' ')[0];
            if (name.Length == 0)
            {
                continue;
            }

            Type type = ofAssembly.Assembly.GetType(name, true)!;
            IReadOnlyList<FieldInfo> fields = ReflectionTypeHandler.Instance.GetFields(type);
            // Only the object's layout is needed, so no constructor runs, not even one that wants
            // a running game.
            object sample = RuntimeHelpers.GetUninitializedObject(type);
            var places = new FieldLocation[fields.Count];
            // The > is evaluated before the !=, so Locate must return true exactly when the class
            // has fields; a mismatch either way is noted.
            if (table.Locate(line, sample, ref FieldPlace.Data(sample), places) != fields.Count > 0)
            {
                wrong.Add(name + ": located " + (fields.Count == 0 ? "without fields" : "nothing"));
                continue;
            }

            for (int i = 0; i < fields.Count; i++)
            {
                FieldInfo field = fields[i];
                (Type, nint, bool) expected = (field.FieldType, FieldPlace.OffsetIn(sample, field), field.IsDefined(typeof(StoredInlineAttribute), false));
                if ((places[i].FieldType, places[i].Offset, places[i].IsInline) != expected)
                {
                    wrong.Add($"{name}.{field.Name}: {places[i].FieldType} at {places[i].Offset}, inline {places[i].IsInline}; reflection {expected}");
                }

                located++;
            }

            // Plans must also come from the table: an equal plan made by reflection would still
            // count as wrong.
            if (!RecordPlan.For(type).IsGenerated || !RecordPlan.For(type).Fields.Select(Describe).SequenceEqual(RecordPlan.Reflected(type).Fields.Select(Describe)))
            {
                wrong.Add(name + ": plans differ from the reflected ones");
            }
        }

        Assert.Empty(wrong);
        Assert.NotEqual(0, located);
    }

    [Theory]
    [InlineData("level missing")]
    [InlineData("level^5")]
    public void DataThatNoLongerMatchesTheClassLeavesItToReflection(string fields)
    {
        var reader = new RecordFieldTableReader(new Table(DerivedName + " " + fields + "\n"), typeof(DerivedRecord).Assembly);

        // One unusable entry drops the whole plan, though level itself is valid: no field is
        // called missing, and no level is found five classes up.
        Assert.Null(reader.GetFields(typeof(DerivedRecord)));
    }

    [Fact]
    public void AClassTheDataDoesNotNameOrOfAnotherAssemblyHasNoPlan()
    {
        var reader = new RecordFieldTableReader(new Table("Other.Record level\n" + DerivedName + "\n"), typeof(DerivedRecord).Assembly);

        // Null leaves the class to reflection, whether its line is absent or its assembly is
        // another; a line with a name alone is a valid plan of no fields.
        Assert.Null(reader.GetFields(typeof(BaseRecord)));
        Assert.Null(reader.GetFields(typeof(BaseData)));
        Assert.Empty(reader.GetFields(typeof(DerivedRecord))!);
    }

    [Fact]
    public void AFieldReachedByPlaceRefusesAValueOfAnotherClass()
    {
        FieldInfo field = typeof(DerivedRecord).GetField(nameof(DerivedRecord.inner))!;
        // The slot is typed object while the field holds DerivedRecord, so Set has to check the
        // value's class itself.
        FieldAtOffset<object?> slot = FieldAtOffset<object?>.Of(new StoredField(field, false), RuntimeHelpers.GetUninitializedObject(typeof(DerivedRecord)))!;
        var record = new DerivedRecord();

        Assert.Throws<InvalidCastException>(() => slot.Set(record, new BaseRecord()));
        slot.Set(record, new DerivedRecord { key = "kept" });
        Assert.Equal("kept", ((DerivedRecord)slot.Get(record)!).key);
        // An int slot over a string field is refused when it is made.
        Assert.Null(FieldAtOffset<int>.Of(new StoredField(typeof(DerivedRecord).GetField(nameof(DerivedRecord.key))!, false), record));
    }

    [Fact]
    public void AGenericClassReflectedPlanStoresAndReadsEachFieldAsCompiledAccessorsDo()
    {
        Type type = typeof(GenericRecord<DerivedRecord>);
        var record = new GenericRecord<DerivedRecord> { settings = new DerivedRecord { key = "held" }, flag = true, shade = Shade.Dark, level = 9 };

        IReadOnlyList<FieldPlan> reflected = RecordPlan.Reflected(type).Fields;
        // Builds each plan straight from its FieldInfo, to set against what Reflected gives for a
        // generic class.
        FieldPlan[] compiled = ReflectionTypeHandler.Instance.GetFields(type).Select(f => RecordPlan.Build(new StoredField(f, FieldPlan.IsVariable(f)), null)).ToArray();

        Assert.Equal(compiled.Select(Describe), reflected.Select(Describe));
        for (int i = 0; i < compiled.Length; i++)
        {
            Assert.Equal(Text(compiled[i], record), Text(reflected[i], record));
        }

        var data = new DataObject();
        foreach (FieldPlan field in compiled)
        {
            field.Write(record, data);
        }

        // Written by one set of plans and read by the other, so a difference in names or format
        // would show; level 9 is the inherited field.
        var copy = new GenericRecord<DerivedRecord>();
        foreach (FieldPlan field in reflected)
        {
            field.Read(data, copy);
        }

        Assert.Equal(("held", true, Shade.Dark, 9), (copy.settings!.key, copy.flag, copy.shade, copy.level));
    }

    private static string Describe(FieldPlan plan) => $"{plan.Name}: {plan.GetType().Name} of {plan.FieldType}, variable {plan.IsVariableField}";

    /// <summary>
    /// Uses a fresh tree for one field, so two fields of the same name cannot be confused.
    /// </summary>
    private static string Text(FieldPlan plan, object record)
    {
        var data = new DataObject();
        plan.Write(record, data);
        return data.GetXMLString("record", 0);
    }

    /// <summary>
    /// Answers with the given text and nothing else: it creates no records and locates no fields.
    /// </summary>
    private sealed class Table(string fields) : IRecordFieldTable
    {
        public string Fields { get; } = fields;

        public object? CreateInstance(Type type) => null;

        public object? CreateForReading(Type type) => null;

        public CoreSettings? CreateSettings(Type type, HalvexProjectAsset project) => null;

        public bool Locate(int line, object sample, ref byte origin, Span<FieldLocation> fields) => false;
    }

    public class BaseRecord : BaseData
    {
        public int level = 3;
        public string? name = "base";
    }

    /// <summary>
    /// Adding, removing or reordering a field here means changing the text in the first test. level
    /// hides the base field of that name, which the ^1 entry depends on.
    /// </summary>
    public sealed class DerivedRecord : BaseRecord
    {
        public new int level = 5;
        [HalvexEditorInfo(isVariableField = true)]
        public string key = "key";
        public DerivedRecord? inner;
        public BaseRecord?[]? many;
        public Color tint = new(0.25f, 0.5f, 1, 1);
        public Shade shade;
        public LayerMask mask = new(6);
    }

    public sealed class GenericRecord<T> : BaseRecord where T : BaseData
    {
        public T? settings;
        public bool flag;
        public Shade shade;
    }
}
