/*
 * Checks how loosely typed values, parsed from JSON, are converted, merged and stored, along with
 * calls by name and colour conversion. Map turns a JSON text into the nested dictionary that the
 * converters and the merging take, and merged trees are compared as JSON text. Mark and Counter
 * are small subjects for the record store and for reflection.
 */
using System.Numerics;
using QZ.Engine;
using QZ.Engine.Json;
using QZ.Foundation;
using static QZ.Foundation.DictionaryConvert;

namespace QZ.Tests.Game.Foundation;

public class ValueTests
{
    [Fact]
    public void A_missing_value_gives_the_default_and_a_wrong_one_fails()
    {
        using var app = new FoundationApp();
        var map = Map("""{"text":"12","half":2.5,"point":"0.5","word":"abc","none":null,"list":[5,null,7],"rows":[[1],2]}""");

        Assert.Equal((12, 2), (intValue(map, "text"), intValue(map, "half")));
        Assert.Equal((0.5f, "2.5"), (floatValue(map, "point"), stringValue(map, "half")));
        // An entry that is null, a key that is absent and a map that is null all take the default
        // passed in.
        Assert.Equal((9, 9, 9), (intValue(map, "none", 9), intValue(map, "missing", 9), intValue(null, "text", 9)));
        Assert.Equal([5, 0, 7], intListValue(map, "list"));
        Assert.Equal(new Vector2(5, 0), vector2ListValue(map, "list"));
        // Index 9 lies past the three items and yields 0; the search for 0 stops at index 1, where
        // the null is.
        Assert.Equal((0, 1), (ListConvert.intValue(listValue(map, "list"), 9), ListConvert.indexOfInt(listValue(map, "list")!, 0)));
        // The keys "1" and "01" both parse to 1, and the later entry wins.
        Assert.Equal(new() { [1] = 20 }, intDictValue(Map("""{"m":{"1":10,"01":20}}"""), "m"));
        // A value of the wrong kind gives null here, even though a default is passed.
        Assert.Null(dictionaryValue(map, "half", map));
        Assert.Throws<FormatException>(() => intValue(map, "word"));
        Assert.Throws<InvalidCastException>(() => intListListValue(map, "rows"));
        Assert.Throws<InvalidCastException>(() => vector2Value(map, "half"));
    }

    [Theory]
    [InlineData("""{"x":1,"y":[1,2]}""", """{"y":[null,5,6],"z":3}""", """{"x":1,"y":[1,5,6],"z":3}""")]
    [InlineData("""{"a":{"b":1},"c":[1],"d":1}""", """{"a":2,"c":null,"d":[2]}""", """{"a":{"b":1},"c":[1],"d":[2]}""")]
    public void One_tree_is_laid_over_another(string below, string above, string merged)
    {
        var (a, b) = (Map(below), Map(above));

        // A null above leaves what lies below, and a number does not replace a map, but a list
        // does replace a number. Lists go position by position: [1,2] under [null,5,6] becomes
        // [1,5,6].
        ObjectConvert.replaceValue(ref a, ref b);

        Assert.Equal(merged, ObjectMapper.ToJson(a));
    }

    [Fact]
    public void Lists_of_maps_merge_by_position()
    {
        // The result is as long as the second list: the maps at position 0 merge, 5 gives way to a
        // map, and 6 is dropped.
        var merged = ListConvert.addList([Map("""{"a":1}"""), 5, 6], [Map("""{"b":2}"""), Map("""{"c":3}""")]);

        Assert.Equal("""[{"a":1,"b":2},{"c":3}]""", ObjectMapper.ToJson(merged));
    }

    [Fact]
    public void Methods_are_reached_by_name_and_missing_ones_are_ignored()
    {
        var counter = new Counter();

        ObjectConvert.invokeMethod(counter, "Add", [2]);
        // No Add takes a string, so this call does nothing and Total stays 2 until the delegate
        // adds 3.
        ObjectConvert.invokeMethod(counter, "Add", ["of another type"]);
        ObjectConvert.getDelegate<Action<int>>(counter, "Add")!(3);

        Assert.Equal(5, counter.Total);
        Assert.Null(ObjectConvert.getDelegate<Action>(counter, "Add"));
        Assert.Equal("kind", ObjectConvert.getStaticProperty<string>(typeof(Counter), nameof(Counter.Kind)));
        // The checked sum in Add overflows, and its exception must arrive as itself, not wrapped
        // in a TargetInvocationException.
        Assert.Throws<OverflowException>(() => ObjectConvert.invokeMethod(counter, "Add", [int.MaxValue]));
    }

    [Fact]
    public void Colours_convert_between_their_forms()
    {
        // The factor copies the level into all four bytes, so each channel makes the round trip
        // with each of its 256 values.
        var greys = Enumerable.Range(0, 256).Select(level => (uint)level * 0x01010101);

        Assert.Equal(greys, greys.Select(ColorUtils.FromInt).Select(ColorUtils.ToInt));
        Assert.Equal(new Color(1, 0.8f, 0, 0), ColorUtils.FromString("0xFFCC00"));
        // Alpha comes first. 0.5 × 255 = 127.5 is cut to 7F, and 1.2 × 255 = 306 keeps only its
        // low byte, 32.
        Assert.Equal("FF7F3200", ColorUtils.ToString(new Color(0.5f, 1.2f, 0)));
        Assert.Equal(
            [ColorUtils.RGBA(26, 88, 183, 255), new Color(1, 0, 0), Color.Clear],
            new[] { "#1A58B7", "red", "#nonsense" }.Select(ColorUtils.TryParseHtmlString));
    }

    [Fact]
    public void Reply_values_are_compact_and_read_their_error_from_a_reply()
    {
        var reply = FieldSerializer.FromJson<QZArray<QZCondition>>("""{"mError":3,"mValue":[{"mId":1,"mValue":2}]}""");

        Assert.Equal((3, 0, 1, 2), (reply.Error, reply.Type, reply.Count, reply[0].Value));
        Assert.Equal("""{"mValue":5}""", ObjectMapper.ToJson(new QZIntValue(5)));
        Assert.Equal("x", FieldSerializer.FromJson<QZStringValue>("""{"mValue":"x"}""").Value);
    }

    [Fact]
    public void A_serializable_dictionary_is_filled_as_far_as_its_shorter_list_goes() => Assert.Equal(
        [new("a", 1), new("b", 2)],
        FieldSerializer.FromJson<SerializableDictionary<string, int>>("""{"_keys":["a","b","c"],"_values":[1,2]}""").ToArray());

    [Fact]
    public void Records_are_found_by_id_after_a_save_and_a_repeated_id_changes_nothing()
    {
        using var app = new FoundationApp();
        var marks = new QZDataDictionary<int, Mark>("marks");
        marks.Add(new() { Id = 7, Symbol = "x" });
        marks.Add(new() { Id = 8 });
        marks.Remove(marks[8]);
        // The refused record has an empty Symbol, so the "x" in the saved text shows that the
        // first one was kept.
        Assert.Throws<ArgumentException>(() => marks.Add(new() { Id = 7 }));
        marks.SaveData();

        var loaded = new QZDataDictionary<int, Mark>("marks");

        Assert.Equal("""[{"Symbol":"x","mId":7}]""", FoundationApp.Settings.GetString("marks"));
        Assert.Equal((1, "x", false), (loaded.Count(), loaded[7].Symbol, loaded.ContainsKey(8)));
    }

    private static Dictionary<string, object?> Map(string json) => ObjectMapper.FromJson<Dictionary<string, object?>>(json);

    private sealed class Mark : QZDataBase<int>
    {
        public string Symbol = "";
    }

    private sealed class Counter
    {
        public static string Kind => "kind";

        public int Total { get; private set; }

        private void Add(int amount) => Total = checked(Total + amount);
    }
}
