/*
 * Exercises the mapping between JSON and records in three directions: reading a new record, laying
 * JSON over a record that exists, and writing one back. Several tests pass one JSON text through
 * ReadBothWays, which reads it once from a node tree and once from document elements, and assert
 * the same result for both. Defaults and round trips are compared through Text, so a comparison
 * sees just what the writer puts out. The last test leaves the private sample types and walks the
 * game's own record classes by reflection.
 */
using System.Globalization;
using System.Reflection;
using System.Text.Json.Nodes;

namespace Quenvale.Game.Tests;

public class RecordMapperTests
{
    /// <summary>
    /// The gap between the two values shows how an enum travels: the number 7 is read and written
    /// back as 7, while the name "Rare" is a misfit that leaves None.
    /// </summary>
    private enum kKIND
    {
        None,
        Rare = 7,
    }

    private sealed class Part
    {
        public int A = 1;
        public int B = 2;
    }

    /// <summary>
    /// COUNT and ON start at values other than zero and false, so a default that was kept can be
    /// told from a field that was cleared. The round-trip test expects the members in this order of
    /// declaration.
    /// </summary>
    private sealed class Sample
    {
        public int COUNT = 5;
        public long TIME = 0;
        public float RATE = 0;
        public bool ON = true;
        public string NAME = "";
        public kKIND KIND = kKIND.None;
        public Part PART = new();
        public Part? EXTRA = null;
        public List<int> NUMBERS = [];

        /// <summary>
        /// The attribute lets a lone object stand for a list of one: PARTS given as an object with
        /// A 9 yields one Part. NUMBERS has no such attribute, and an object given there leaves it
        /// empty.
        /// </summary>
        [SingleOrList]
        public List<Part> PARTS = [];
        /// <summary>
        /// Stays empty even when the JSON has a matching member, and does not appear in the text
        /// expected of the writer.
        /// </summary>
        public Dictionary<int, long> MAP = [];
    }

    private static Sample Read(string json) => RecordMapper.Read<Sample>(JsonText.Parse(json));

    /// <summary>The record read from nodes and from a document's elements, which must agree.</summary>
    private static Sample[] ReadBothWays(string json)
    {
        using var document = JsonText.ParseDocument(json);
        // A text that cannot be parsed gives no document and so no root element; a new Sample then
        // stands for the expected defaults. The document stays open until the record has been read
        // from its elements.
        Sample fromElements = document == null ? new() : RecordMapper.Read<Sample>(document.RootElement);
        return [Read(json), fromElements];
    }

    private static string Text(object record) => JsonText.Write(RecordMapper.Write(record));

    /// <summary>
    /// Each text must leave the defaults whole. 2147483648 is one more than an int holds, 1e99 is
    /// beyond a float, 1.5 is no whole number, and Name differs from NAME by case. A repeated COUNT
    /// gives neither 1 nor 2 but the default 5.
    /// </summary>
    [Theory]
    [InlineData("""{"count":1,"Name":"x","UNKNOWN":3}""")]
    [InlineData("""{"COUNT":"many","TIME":true,"RATE":[],"ON":0,"NAME":4,"KIND":"Rare","PART":3,"EXTRA":[]}""")]
    [InlineData("""{"COUNT":null,"NAME":null,"PART":null,"NUMBERS":null,"PARTS":null}""")]
    [InlineData("""{"COUNT":2147483648,"TIME":1.5,"RATE":1e99,"NUMBERS":{"0":1}}""")]
    [InlineData("""{"COUNT":1,"COUNT":2}""")]
    [InlineData("""{"COUNT":1""")]
    [InlineData("""{"NAME":"\ud800"}""")]
    [InlineData("""{"\ud800":1}""")]
    [InlineData("[1]")]
    [InlineData("")]
    public void What_does_not_fit_leaves_the_defaults(string json) =>
        Assert.All(ReadBothWays(json), sample => Assert.Equal(Text(new Sample()), Text(sample)));

    /// <summary>
    /// The escapes spell C and O, so those names equal COUNT once decoded. COUNTS and COUNT
    /// followed by an accented letter share its first five letters, and a match by prefix would
    /// give 4 or 5 instead of 3.
    /// </summary>
    [Theory]
    [InlineData("""{"COUNT":3}""")]
    [InlineData("""{"\u0043OUNT":3}""")]
    [InlineData("""{"C\u004fUNT":3,"COUNTS":4,"COUNT\u00e9":5}""")]
    public void A_name_is_read_as_it_is_spelled_however_it_is_escaped(string json) =>
        Assert.All(ReadBothWays(json), sample => Assert.Equal(3, sample.COUNT));

    /// <summary>
    /// The number is 2^53 + 1, the first whole number that a double cannot hold; a detour through
    /// double would return 9007199254740992.
    /// </summary>
    [Theory]
    [InlineData("9007199254740993")]
    [InlineData("\"9007199254740993\"")]
    public void A_64_bit_value_is_exact_as_a_number_and_as_text(string value) =>
        Assert.All(ReadBothWays($$"""{"TIME":{{value}}}"""), sample => Assert.Equal(9007199254740993, sample.TIME));

    [Fact]
    public void Lists_skip_misfits_and_dictionaries_are_never_filled()
    {
        // 3.0 counts as the whole number 3. In PARTS the bare 4 is dropped, while the empty object
        // is a valid Part that keeps its default A of 1.
        foreach (var sample in ReadBothWays("""{"NUMBERS":[1,"x",null,3.0],"PARTS":[{"A":8},4,{}],"MAP":{"1":2}}"""))
        {
            Assert.Equal([1, 3], sample.NUMBERS);
            Assert.Equal([8, 1], sample.PARTS.Select(part => part.A));
            Assert.Empty(sample.MAP);
        }
        Assert.All(ReadBothWays("""{"PARTS":{"A":9}}"""), sample => Assert.Equal(9, Assert.Single(sample.PARTS).A));
        Assert.Equal([8, 1], RecordMapper.ReadList<Part>(JsonNode.Parse("""[{"A":8},4,{}]""")).Select(part => part.A));
    }

    [Fact]
    public void An_overlay_replaces_named_fields_whole_and_keeps_nested_objects()
    {
        var sample = Read("""{"NAME":"kept","PART":{"A":10,"B":20},"NUMBERS":[1,2]}""");
        var held = sample.PART;

        // PART goes back to its own defaults before it is filled, so A falls from 10 to 1 and B
        // becomes 30, all within the object already held. NUMBERS is replaced, not extended, and
        // the 3 passed to JsonArray is its single element, not a size. NAME is not mentioned and
        // stays.
        RecordMapper.Overlay(
            sample,
            new JsonObject
            {
                ["TIME"] = 4,
                ["PART"] = new JsonObject { ["B"] = 30L },
                ["NUMBERS"] = new JsonArray(3),
            }
        );

        Assert.Same(held, sample.PART);
        Assert.Equal(("kept", 4L, 1, 30), (sample.NAME, sample.TIME, held.A, held.B));
        Assert.Equal([3], sample.NUMBERS);
    }

    [Fact]
    public void A_record_is_written_as_it_was_read_whatever_the_culture()
    {
        const string json =
            """{"COUNT":-3,"TIME":99999999999999,"RATE":0.35,"ON":false,"NAME":"등대","KIND":7,"PART":{"A":1,"B":5},"EXTRA":{"A":4,"B":2},"NUMBERS":[2,1],"PARTS":[{"A":0,"B":0}]}""";
        var culture = CultureInfo.CurrentCulture;
        // Code that formatted or parsed with the current culture would turn -3 into ~3 and 0.35
        // into 0,35, and the exact text comparison would fail.
        CultureInfo.CurrentCulture = new CultureInfo("")
        {
            NumberFormat = { NumberDecimalSeparator = ",", NegativeSign = "~" },
        };
        try
        {
            Assert.All(ReadBothWays(json), sample => Assert.Equal(json, Text(sample)));
        }
        finally
        {
            // Restored even when the assertion throws, so that the odd separators do not reach
            // later code on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// Reading a new record fills the records nested in it as its constructor made them, where an overlay first puts
    /// them back to their own defaults; the two agree only while no constructor sets up a nested record differently.
    /// </summary>
    [Fact]
    public void Every_record_starts_its_nested_records_at_their_own_defaults()
    {
        // VNStoryData merely leads to the assembly. The filters keep types that Activator can
        // create without arguments and leave out Component and its descendants.
        var records = typeof(VNStoryData)
            .Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false, IsGenericType: false })
            .Where(type => type.GetConstructor(Type.EmptyTypes) != null && !typeof(Component).IsAssignableFrom(type));
        List<string> differing = [];
        foreach (var type in records)
        {
            var nestedFields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
                .Where(field =>
                    field.FieldType is { IsClass: true, IsGenericType: false } && field.FieldType != typeof(string)
                )
                .Where(field => field.FieldType.GetConstructor(Type.EmptyTypes) != null)
                .ToList();
            if (nestedFields.Count == 0)
                continue;
            // Two instances are needed to notice a nested record that both share: laying JSON over
            // one owner would then change the other as well.
            var (first, second) = (Activator.CreateInstance(type)!, Activator.CreateInstance(type)!);
            foreach (var field in nestedFields)
            {
                // A nested field that the constructor leaves null has no starting values to
                // compare.
                if (field.GetValue(first) is not { } nested)
                    continue;
                var isShared = ReferenceEquals(nested, field.GetValue(second));
                if (isShared || Text(nested) != Text(Activator.CreateInstance(field.FieldType)!))
                    differing.Add($"{type.Name}.{field.Name}");
            }
        }
        Assert.Empty(differing);
    }
}
