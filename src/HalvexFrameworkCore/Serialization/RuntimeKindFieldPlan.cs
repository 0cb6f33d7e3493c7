/*
 * Serves as the last resort of RecordPlan.Build, for fields whose declared type matches no other
 * plan. The value's runtime type therefore picks the stored form anew on each Write, and
 * CollectVariables looks at the value in the same way. Records and arrays of them go through
 * RecordFieldPlan.WriteRecord, so they look the same in the data as those of fields declared as
 * records.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Mathematics;
using Engine.Objects;

namespace HalvexFramework.Serialization;

/// <summary>
/// A field whose declared type is no stored kind (an object, an interface, a list…): written by the kind
/// of the value it holds, never read back.
/// </summary>
internal sealed class RuntimeKindFieldPlan : FieldPlan
{
    private readonly Func<object, object?> get;

    public RuntimeKindFieldPlan(string name, Type fieldType, bool isVariableField, Func<object, object?> get)
        : base(name, fieldType, isVariableField)
    {
        this.get = get;
    }

    internal override void Write(object instance, DataObject data)
    {
        object? value = get(instance);
        if (value is null)
        {
            return;
        }

        // The first matching case wins, so order matters. An array of an int-based enumeration
        // also matches int[], because the runtime treats the two array types as compatible.
        switch (value)
        {
            case int v: data.Set(Name, v); break;
            // Goes through long so that any underlying size can be unboxed, then keeps the low 32
            // bits: a uint-based value of 4294967295 is stored as -1.
            case Enum v: data.Set(Name, unchecked((int)Convert.ToInt64(v, CultureInfo.InvariantCulture))); break;
            case float v: data.Set(Name, v); break;
            case bool v: data.Set(Name, v); break;
            case string v: data.Set(Name, v); break;
            case int[] v: data.Set(Name, v); break;
            case float[] v: data.Set(Name, v); break;
            case bool[] v: data.Set(Name, v); break;
            case string[] v: data.Set(Name, v); break;
            case IBaseData v: data.Set(Name, RecordFieldPlan.WriteRecord(v)); break;
            // The array's element type is tested, not its contents: an object[] filled with
            // records doesn't match and ends in the default branch.
            case Array v when typeof(IBaseData).IsAssignableFrom(v.GetType().GetElementType()): WriteRecords(data, v); break;
            case Vector2 v: data.SetArrayNoCopy(Name, ArrayHelper.ToArray(v)); break;
            case Vector2[] v: data.SetArrayNoCopy(Name, ArrayHelper.ToArray(v)); break;
            case Vector3 v: data.SetArrayNoCopy(Name, ArrayHelper.ToArray(v)); break;
            case Vector3[] v: data.SetArrayNoCopy(Name, ArrayHelper.ToArray(v)); break;
            case Vector4 v: data.SetArrayNoCopy(Name, ArrayHelper.ToArray(v)); break;
            case Vector4[] v: data.SetArrayNoCopy(Name, ArrayHelper.ToArray(v)); break;
            case Rect v: data.SetArrayNoCopy(Name, ArrayHelper.ToArray(v)); break;
            case Rect[] v: data.SetArrayNoCopy(Name, ArrayHelper.ToArray(v)); break;
            case Color v: data.SetArrayNoCopy(Name, ArrayHelper.ToArray(v)); break;
            case Color[] v: data.SetArrayNoCopy(Name, ArrayHelper.ToArray(v)); break;
            case LayerMask v: data.Set(Name, v.value); break;
            case EngineObject v: AssetKinds.Write(data, Name, v); break;
            case AnimationCurve v: data.SetArrayNoCopy(Name, ArrayHelper.ToArray(v)); break;
            default:
                // Nothing is stored for the field here, and the record's other fields are still
                // written.
                Log.Warning("Warning: Data type of field " + Name + " not supported (" + FieldType.FullName + ")");
                break;
        }
    }

    /// <summary>
    /// Does nothing, so the field keeps what the record's creation gave it. RecordPlan.Read calls
    /// this for every field, whatever its plan.
    /// </summary>
    internal override void Read(DataObject data, object instance)
    {
    }

    internal override void CollectVariables(object instance, List<string> variables, bool marked)
    {
        switch (get(instance))
        {
            // A string counts as a variable key if either this field or the caller is marked.
            // Records below are searched even without a mark, and get only this field's own mark
            // passed on.
            case string key when IsVariableField || marked:
                AddVariable(variables, key);
                break;
            case string[] keys when IsVariableField || marked:
                AddVariables(variables, keys);
                break;
            case IBaseData record:
                CollectRecord(record, variables, IsVariableField);
                break;
            case Array records when typeof(IBaseData).IsAssignableFrom(records.GetType().GetElementType()):
                foreach (object? record in records)
                {
                    CollectRecord(record as IBaseData, variables, IsVariableField);
                }
                break;
        }
    }

    private void WriteRecords(DataObject data, Array records)
    {
        // Takes Array and reads through GetValue because an array of value-type records can't be
        // cast to object[]. A null element leaves its slot null, so later records keep their
        // index.
        var subs = new DataObject?[records.Length];
        for (int i = 0; i < subs.Length; i++)
        {
            if (records.GetValue(i) is IBaseData record)
            {
                subs[i] = RecordFieldPlan.WriteRecord(record);
            }
        }

        data.SetArrayNoCopy(Name, subs);
    }
}
