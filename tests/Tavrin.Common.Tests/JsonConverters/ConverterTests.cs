/*
 * Pins the JSON text of the game's value types and how tolerant reading is. Write and Read both
 * use the save settings, so most tests exercise the converters as saving does; the optional
 * converters for day times and small integers are passed in by hand. Round trips are checked on
 * fixed values and on random ranges, then come lenient input that only warns, malformed input that
 * throws, the treatment of marked fields, and top-level arrays, which take a separate serialiser.
 */
using CsCheck;
using Newtonsoft.Json;

namespace Tavrin.Common.Tests;

public class ConverterTests
{
    /// <summary>
    /// French writes a decimal comma, so a converter that formatted by the current culture would
    /// break these forms.
    /// </summary>
    [Fact]
    public Task Each_value_has_its_form_and_reads_back() => Launch.Run(new LaunchSetup { Culture = "fr-FR" }, _ =>
    {
        RoundTrip(new Vector2(1f, -2f), "[1.0,-2.0]");
        RoundTrip(new Vector3(1f, 2.5f, 0f), "[1.0,2.5,0.0]");
        RoundTrip(new Vector4(1f, 2f, 3f, 0.1f), "[1.0,2.0,3.0,0.1]");
        RoundTrip(new Vector2Int(3, 4), "[3,4]");
        RoundTrip(new Vector3Int(3, 4, 5), "[3,4,5]");
        RoundTrip(Quaternion.Identity, "[0.0,0.0,0.0,1.0]");
        RoundTrip(new Range(0.5f, 10f), "\"0.5-10\"");
        RoundTrip(new TimeSpotRange(new TimeSpot(8), new TimeSpot(20, 30)), "\"08:00:00 - 20:30:00\"");
        // Both ends are negative, so the separator " - " has to be told apart from the minus signs
        // around it.
        RoundTrip(
            new TimeSpanRange { Start = TimeSpan.FromSeconds(-1.5), End = TimeSpan.FromDays(-1) },
            "\"-00:00:01.5000000 - -1.00:00:00\"");
        RoundTrip(default(DateTimeOffset), "\"0001-01-01T00:00:00.0000000+00:00\"");
        RoundTrip(
            new DateTimeOffset(2024, 3, 5, 23, 7, 9, 123, TimeSpan.FromHours(-7.5)), "\"2024-03-05T23:07:09.1230000-07:30\"");

        static void RoundTrip<T>(T value, string json)
        {
            Assert.Equal(json, Write(value));
            Assert.Equal(value, Read<T>(json));
            // Writing again catches what equality overlooks: two DateTimeOffset values are equal
            // when they mark the same instant, even if their offsets differ.
            Assert.Equal(json, Write(Read<T>(json)));
        }
    });

    [Fact]
    public void Every_range_that_is_written_reads_back() => Gen.Select(Gen.Float, Gen.Float).Sample((start, end) =>
    {
        var read = Read<Range>(Write(new Range(start, end)));
        // The ends are compared one by one, so the result doesn't depend on how Range defines
        // equality.
        Assert.Equal((start, end), (read.start, read.end));
    }, iter: 2000);

    /// <summary>
    /// A leading minus is the separator when no second one follows, so "-5" means up to 5, not
    /// minus five. In "-5--1E-05" the first minus is a sign, the second separates, the third is a
    /// sign again and the last belongs to the exponent.
    /// </summary>
    [Theory]
    [InlineData("-5", float.MinValue, 5f)]
    [InlineData("5-", 5f, float.MaxValue)]
    [InlineData("-", float.MinValue, float.MaxValue)]
    [InlineData("-5--1E-05", -5f, -1e-5f)]
    public void An_empty_side_of_a_range_is_open(string text, float start, float end) =>
        Assert.Equal(new Range(start, end), Read<Range>($"\"{text}\""));

    [Fact]
    public Task Arrays_of_the_wrong_length_and_ranges_of_the_earlier_form_are_read_with_a_warning() => Launch.Run(launch =>
    {
        // The missing fourth value, alpha, becomes 0. In the next case the surplus fourth value is
        // dropped.
        Assert.Equal(new Color(1f, 0f, 0f, 0f), Read<Color>("[1,0,0]"));
        Assert.Equal(new Vector3(1f, 2f, 3f), Read<Vector3>("[1,2,3,4]"));
        Assert.Equal(new Range(1f, 2f), Read<Range>("""{"start":1,"end":2}"""));
        // The object form needs both ends; a single one is an error, not an open range.
        Assert.StartsWith("Fail to get start OR end", Assert.Throws<Exception>(() => Read<Range>("""{"start":1}""")).Message);

        launch.AssertLogged(ConsoleLevel.Warning, "[ColorConverter] Json array has less values (3) than Vector4 (4).");
        launch.AssertLogged(ConsoleLevel.Warning, "[Vector3Converter] Json array has more values (4) than Vector3 (3).");
        launch.AssertLogged(ConsoleLevel.Warning, "Range seems to be serialized with previous ways");
    });

    /// <summary>
    /// The last two cases matter because enum parsing in .NET accepts numbers and comma-separated
    /// names, so "1" and "Sunday,Monday" would pass as a DayOfWeek without a stricter check.
    /// </summary>
    [Theory]
    [InlineData(typeof(Range), "5", "Invalid format (\"5\"). Range must contains")]
    [InlineData(typeof(TimeSpanRange), "08:00:00", "\"08:00:00\" to TimeSpotRange")]
    [InlineData(typeof(TimeSpotRange), "8:00 - 9:00 - 10:00", "\"8:00 - 9:00 - 10:00\" to TimeSpotRange")]
    [InlineData(typeof(TimeSpotRange), "8:00 - 9:00-10:00", "to TimeSpotRange")]
    [InlineData(typeof(TimeSpotRange), "08:00:00 - xx", "\"xx\" to TimeSpan")]
    [InlineData(typeof(DateTimeOffset), "soon", "Fail to parse soon to DateTimeOffset")]
    [InlineData(typeof(DayTime), "Monday", "\"Monday\" to DayTime")]
    [InlineData(typeof(DayTime), "Caturday 08:00", "\"Caturday\" to DayOfWeek")]
    [InlineData(typeof(DayTime), "1 08:00", "\"1\" to DayOfWeek")]
    [InlineData(typeof(DayTime), "Sunday,Monday 08:00", "\"Sunday,Monday\" to DayOfWeek")]
    public void A_malformed_text_is_named_in_the_failure(Type type, string text, string message)
    {
        // The converter for day times is appended here to those of the save settings, so one
        // theory can cover all the types.
        JsonConverter[] converters = [.. SaveManager.serializerSettings.Converters, new DayTimeConverter()];
        Assert.Contains(
            message, Assert.Throws<Exception>(() => JsonConvert.DeserializeObject($"\"{text}\"", type, converters)).Message);
    }

    [Fact]
    public void Stored_fields_come_first_and_are_never_ignored()
    {
        // The order is part of the check: color and marked precede speed, although speed is
        // declared first. The values differ from the initial ones, so a field that was skipped on
        // reading would show up.
        const string Json = """{"color":[1.0,0.5,0.0,1.0],"marked":2,"speed":2.5}""";
        Assert.Equal(Json, Write(Read<Mover>(Json)));
    }

    [Fact]
    public void The_optional_converters_read_day_times_and_small_integers()
    {
        var monday = JsonConvert.DeserializeObject<DayTime>("\"monday 8:30\"", new DayTimeConverter());
        // Reading ignores the case of the day and accepts a short hour; writing gives the full
        // form.
        Assert.Equal("\"Monday 08:30:00\"", JsonConvert.SerializeObject(monday, new DayTimeConverter()));

        // Json.NET reads a whole number into an object as a long by default, whereas this
        // converter yields an int. 4000000000 exceeds the int maximum of 2147483647 and must throw
        // instead of wrapping round.
        Assert.Equal([1, 2.5, "x"], JsonConvert.DeserializeObject<object[]>("[1,2.5,\"x\"]", new JsonInt32Converter()));
        Assert.Throws<OverflowException>(() => JsonConvert.DeserializeObject<object[]>("[4000000000]", new JsonInt32Converter()));
    }

    [Fact]
    public void Top_level_arrays_go_through_the_field_serialiser()
    {
        Assert.Equal("[]", JsonArrayUtility.ToJson(new List<int>()));
        // Unlike the save settings, this serialiser writes a Range as an object with its two
        // fields. An enum becomes its number and a char a string.
        Assert.Equal(
            """["a\"b",1.5,true,"c",2,{"start":1,"end":2}]""",
            JsonArrayUtility.ToJson<object>(["a\"b", 1.5f, true, 'c', DayOfWeek.Tuesday, new Range(1f, 2f)]));
        Assert.Equal([1, 2], JsonArrayUtility.FromJson<int>("[1,2]"));
    }

    private static string Write<T>(T value) => JsonConvert.SerializeObject(value, SaveManager.serializerSettings);

    private static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, SaveManager.serializerSettings);

    public sealed class Mover
    {
        public float speed;
        /// <summary>
        /// Stored outweighs JsonIgnore, so this field is written although it is internal and marked
        /// as ignored.
        /// </summary>
        [Stored, JsonIgnore] internal Color color = Color.Black;
        [Stored, JsonProperty] internal int marked = 1;
        internal int unmarked = 1;
    }
}
