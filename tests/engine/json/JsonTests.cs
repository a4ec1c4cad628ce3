/*
 * Checks the JSON that ObjectMapper and FieldSerializer write and read back. ObjectMapper takes
 * properties and fields, while FieldSerializer takes fields only, down to private ones of a base
 * class. Child and Parent supply members of many kinds, and their starting values appear in the
 * expected documents, so a change to either class changes those too.
 */
using System.Text.Json;
using CsCheck;
using QZ.Engine.Json;

namespace QZ.Tests.Engine.Json;

public class JsonTests
{
    /// <summary>
    /// The type decides the form: 2 as a float is written "2" but as a double "2.0", and an enum is
    /// a number as a value but a name as a key. Characters outside ASCII are escaped, the emoji as
    /// two surrogates.
    /// </summary>
    public static TheoryData<object?, string> Values => new()
    {
        { null, "null" },
        { -5L, "-5" },
        { 2f, "2" },
        { 0.1f, "0.1" },
        { 2.0, "2.0" },
        { 1e21, "1E+21" },
        { float.NaN, "\"NaN\"" },
        { DayOfWeek.Friday, "5" },
        { "\"\\\b\t\n\f\r/\u0001~\u007f天😀", @"""\""\\\b\t\n\f\r/\u0001~\u007F\u5929\uD83D\uDE00""" },
        { new[] { true, false }, "[true,false]" },
        { new List<int[]> { new[] { 1, 2 }, Array.Empty<int>() }, "[[1,2],[]]" },
        { new Dictionary<int, string?> { [-1] = "a", [2] = null }, """{"-1":"a","2":null}""" },
        { new Dictionary<DayOfWeek, int?> { [DayOfWeek.Monday] = null }, """{"Monday":null}""" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_value_has_one_compact_form_and_comes_back_from_it(object? value, string json)
    {
        Assert.Equal(json, ObjectMapper.ToJson(value));
        // Reading needs the type, since "5" alone could be a number or a Friday. Null has no type
        // to ask, so string is used for it.
        Assert.Equal(value, ObjectMapper.FromJson(value?.GetType() ?? typeof(string), json));
    }

    [Fact]
    public void A_long_text_written_again_costs_little_more_than_the_text_itself()
    {
        List<object> values = [.. Enumerable.Range(0, 2000).Select(i => i % 2 == 0 ? $"w{i}" : "\u0001")];
        // The first call grows the buffer and bears one-time costs, so that only the second is
        // measured.
        var first = ObjectMapper.ToJson(values);

        var before = GC.GetAllocatedBytesForCurrentThread();
        var again = ObjectMapper.ToJson(values);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Two bytes a character; the buffer that the text was written in is kept for the next one.
        Assert.Equal(first, again);
        // The text has some 16,000 characters, so a second copy of it would go far beyond the
        // spare 1024 bytes.
        Assert.InRange(allocated, 2 * again.Length, (2 * again.Length) + 1024);
    }

    /// <summary>
    /// Equals is used for the floating-point values because NaN == NaN is false, whereas
    /// NaN.Equals(NaN) is true.
    /// </summary>
    [Fact]
    public void Any_numbers_come_back_exactly() =>
        Gen.Select(Gen.Float, Gen.Double, Gen.Long).Sample((single, wide, whole) =>
            RoundTrip(single).Equals(single) && RoundTrip(wide).Equals(wide) && RoundTrip(whole) == whole);

    [Fact]
    public void Properties_come_before_fields_and_own_members_before_inherited_ones()
    {
        Assert.Equal(
            """{"Own":1,"Shared":7,"Sum":3,"Inherited":4,"Field":2,"_kept":3,"Family":5}""", ObjectMapper.ToJson(new Child()));
        // The private _secret of the base class appears here but not above. Scratch is in neither
        // document because it is marked NotStored.
        Assert.Equal("""{"Field":2,"_kept":3,"Family":5,"_secret":6}""", FieldSerializer.ToJson(new Child()));
    }

    [Fact]
    public void Reading_skips_unknown_members_and_leaves_missing_ones_as_constructed()
    {
        const string Json = """{"Gone":{"a":[1,{}]},"Own":10,"Sum":99,"Inherited":40,"Scratch":9,"_secret":60}""";

        var mapped = ObjectMapper.FromJson<Child>(Json);
        var byFields = FieldSerializer.FromJson<Child>(Json);

        // Sum has no setter, so the 99 is dropped and 10 + 2 gives 12. Scratch and _secret are
        // ignored by this mapper and keep 0 and 6, and Field, absent from the text, keeps 2.
        Assert.Equal((10, 2, 12, 40, 0, 6), (mapped.Own, mapped.Field, mapped.Sum, mapped.Inherited, mapped.Scratch, mapped.Secret));
        Assert.Equal((1, 60), (byFields.Own, byFields.Secret));
    }

    [Fact]
    public void A_document_read_as_object_is_a_tree_of_maps_lists_and_scalars()
    {
        var tree = (Dictionary<string, object?>)ObjectMapper.FromJson<object>("""{"a":[1,5000000000,1.5,"x",true,null]}""");

        Assert.Equal(new List<object?> { 1, 5000000000, 1.5, "x", true, null }, tree["a"]);
    }

    /// <summary>
    /// Lines count from zero. A second document after a complete one fails on the line where it
    /// starts, and 99999999999 fails because it exceeds an int.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("{\n\"Own\":1", 1)]
    [InlineData("{}\n{}", 1)]
    [InlineData("[]", 0)]
    [InlineData("{\n\n\"Own\":\"many\"}", 2)]
    [InlineData("{\n\"Own\":1.5}", 1)]
    [InlineData("{\n\"Own\":null}", 1)]
    [InlineData("{\n\"Own\":99999999999}", 1)]
    public void A_text_that_does_not_fit_fails_with_its_line(string json, int lineFromZero) =>
        Assert.Equal(lineFromZero, Assert.ThrowsAny<JsonException>(() => ObjectMapper.FromJson<Child>(json)).LineNumber);

    [Fact]
    public void What_could_not_be_read_back_is_not_written()
    {
        // A list that holds itself has to be refused, as following it without end would overflow
        // the stack and bring down the whole test run.
        var cycle = new List<object>();
        cycle.Add(cycle);

        Assert.Throws<JsonException>(() => ObjectMapper.ToJson(cycle));
        Assert.Throws<NotSupportedException>(() => ObjectMapper.ToJson(new HashSet<int> { 1 }));
    }

    private static T RoundTrip<T>(T value) => ObjectMapper.FromJson<T>(ObjectMapper.ToJson(value));

    private class Parent
    {
        // The expected documents spell a member of each kind as its kind.
#pragma warning disable IDE1006
        [Serialized]
        protected int Family = 5;
#pragma warning restore IDE1006

        [Serialized]
        private int _secret = 6;

        public int Inherited { get; private set; } = 4;

        /// <summary>
        /// Lets the tests see the private field without adding a member to the JSON.
        /// </summary>
        [NotStored]
        public int Secret => _secret;
    }

    private sealed class Child : Parent
    {
        public int Field = 2;

        [NotStored]
        public int Scratch = 0;

        [Serialized]
        private int _kept = 3;

        public int Own { get; set; } = 1;

        public static int Shared => 7;

        public int Sum => Own + Field;

        public int this[int index] => _kept;
    }
}
