/*
 * Holds one event in flat, numbered fields, four key and value pairs for each kind of value.
 * Kestavin sets the level and revenue fields, then CopyFrom spreads the Params over the slots in
 * the order in which they were added.
 */
namespace Stonemile.Game.Frame;

/// <summary>An analytics record.</summary>
public sealed class EventData : BaseData
{
    public string type = "";
    public int level;
    public string level_id = "";
    /// <summary>
    /// Milliseconds since the level's start; Kestavin gives it only for level_completed and leaves
    /// 0 otherwise.
    /// </summary>
    public long level_time;
    public float ltv;
    public string key_string1 = "", value_string1 = "", key_string2 = "", value_string2 = "";
    public string key_string3 = "", value_string3 = "", key_string4 = "", value_string4 = "";
    public string key_int1 = "", key_int2 = "", key_int3 = "", key_int4 = "";
    public int value_int1, value_int2, value_int3, value_int4;
    public string key_double1 = "", key_double2 = "", key_double3 = "", key_double4 = "";
    public double value_double1, value_double2, value_double3, value_double4;
    public string custom_data = "";

    /// <summary>
    /// Overwrites all the slots, used or not. Integers a=3 and b=7 fill slots 1 and 2, while slots
    /// 3 and 4 get an empty key and 0. Raising Params.Slots needs more fields and lines here, or
    /// the extra values would be dropped silently.
    /// </summary>
    public void CopyFrom(Params parameters)
    {
        var (texts, ints, doubles) = (parameters.stringVals, parameters.intVals, parameters.doubleVals);
        (key_string1, value_string1) = Slot(texts, 0, "");
        (key_string2, value_string2) = Slot(texts, 1, "");
        (key_string3, value_string3) = Slot(texts, 2, "");
        (key_string4, value_string4) = Slot(texts, 3, "");
        (key_int1, value_int1) = Slot(ints, 0, 0);
        (key_int2, value_int2) = Slot(ints, 1, 0);
        (key_int3, value_int3) = Slot(ints, 2, 0);
        (key_int4, value_int4) = Slot(ints, 3, 0);
        (key_double1, value_double1) = Slot(doubles, 0, 0);
        (key_double2, value_double2) = Slot(doubles, 1, 0);
        (key_double3, value_double3) = Slot(doubles, 2, 0);
        (key_double4, value_double4) = Slot(doubles, 3, 0);
        custom_data = parameters.customData;
    }

    /// <summary>
    /// The bounds check lets CopyFrom ask for all four slots however few values there are.
    /// </summary>
    static KeyValuePair<string, T> Slot<T>(OrderedDictionary<string, T> values, int index, T empty) =>
        index < values.Count ? values.GetAt(index) : new("", empty);
}
