/*
 * Checks records that the generated table can make in a reduced form for reading, which
 * RecordFieldPlan.ReadRecord fills from a DataObject. Two theories run over the types in Records
 * and compare XML text, one reading an empty tree and one a changed record's own data. The last
 * test looks at the table directly.
 */
using HalvexFramework.Serialization;
using HalvexFramework.Status;

namespace HalvexFramework.Tests.Serialization;

/// <summary>Records made to be read leave out the defaults the data replaces, and read like records made plainly.</summary>
public sealed class ReadingConstructorTests : HeadlessFixture
{
    public ReadingConstructorTests()
        : base(startEngine: false)
    {
        StartFramework();
    }

    public static TheoryData<Type> Records => new() { typeof(AttackAttributeSetting), typeof(DefenceAttributeSetting), typeof(StatusEffectSetting) };

    [Theory]
    [MemberData(nameof(Records))]
    public void AnEmptyTreeReadsAsTheDefaultsOfAPlainRecord(Type type)
    {
        var plain = (IBaseData)Activator.CreateInstance(type)!;

        // The tree holds no fields, so defaults left out when the record was made must still end
        // up in it, or the texts would differ.
        IBaseData read = RecordFieldPlan.ReadRecord(new DataObject(), type, "data")!;

        Assert.IsType(type, read);
        Assert.Equal(Text(plain), Text(read));
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void AWrittenRecordReadsBackAsWritten(Type type)
    {
        var written = (IBaseData)Activator.CreateInstance(type)!;
        // Gives each type an array of its own, so the comparison does not rest on defaults alone.
        // A type added to Records needs a case here, or it is tested unchanged.
        switch (written)
        {
            case AttackAttributeSetting attack:
                attack.attribute = [new AttackSubAttribute("Fire"), new AttackSubAttribute("Ice")];
                break;
            case DefenceAttributeSetting defence:
                defence.attribute = [new DefenceSubAttribute("Cloth"), new DefenceSubAttribute("Plate")];
                break;
            case StatusEffectSetting effect:
                effect.setAttackAttribute = [new AttributeSetter { setAttribute = true }];
                break;
        }

        IBaseData read = RecordFieldPlan.ReadRecord(written.GetData(), type, "data")!;

        Assert.Equal(Text(written), Text(read));
    }

    [Fact]
    public void OnlyTheRecordsWithAReadingConstructorAreMadeForReading()
    {
        IRecordFieldTable table = RecordPlan.TableOf(typeof(AttackAttributeSetting).Assembly)!;

        Assert.Empty(Assert.IsType<AttackAttributeSetting>(table.CreateForReading(typeof(AttackAttributeSetting))).attribute);
        // Null tells the caller there is no reading form of this class.
        Assert.Null(table.CreateForReading(typeof(AttackSubAttribute)));
    }

    private static string Text(IBaseData record) => record.GetData().GetXMLString("record", 0);
}
