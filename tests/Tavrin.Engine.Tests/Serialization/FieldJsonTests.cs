/*
 * Specifies the JSON that FieldJson writes from an object's fields and what it accepts back.
 * Sample gathers the kinds of field that matter, inherits one from Identified, and records its
 * storing and restoring hooks in Calls. Fixed strings pin the format, generated values test the
 * round trip, and malformed or endless input must end in a catchable exception.
 */
using System.Text;
using CsCheck;

namespace Tavrin.Engine.Tests;

public class FieldJsonTests
{
    /// <summary>
    /// A null string is written as "" and a null list as [], while a null Sample stays null. The
    /// enum goes out as its number, and the DateTime field is left out.
    /// </summary>
    [Fact]
    public void Stored_fields_are_written_compactly_in_order_and_base_class_first() => Assert.Equal(
        """{"id":7,"text":"","number":0.1,"day":1,"secret":true,"list":[],"tint":{"R":1,"G":1,"B":1,"A":1},"next":null}""",
        FieldJson.Write(new Sample()));

    [Fact]
    public void Any_text_and_any_float_survive_a_trip_through_a_file_with_identical_json()
    {
        // The second generator raises the odds of characters that need escaping and of lone
        // surrogate halves, which UTF-8 cannot carry unless the JSON escapes them.
        var characters = Gen.OneOf(Gen.Char, Gen.Char["\"\\/\n\0é\ud83d\ude00"]);
        float[] awkward = [-0f, 0.1f, float.NaN, float.PositiveInfinity, float.NegativeInfinity];
        var floats = Gen.OneOf(Gen.Float, Gen.Int[0, 4].Select(index => awkward[index]));
        Gen.Select(Gen.String[characters, 0, 8], floats).Sample((text, number) =>
        {
            var json = FieldJson.Write(new Sample { text = text, number = number, list = [text], next = new Sample() });
            var read = FieldJson.Read<Sample>(Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(json)))!;
            Assert.Equal((text, number), (read.text, read.number));
            // Equality takes -0 for 0, so a lost sign would show only in the text. NaN does equal
            // itself in the tuples above.
            Assert.Equal(json, FieldJson.Write(read));
        }, iter: 2000);
    }

    [Fact]
    public void Absent_members_keep_their_values_and_the_hooks_run()
    {
        var sample = new Sample { text = "kept" };
        // The unknown member is skipped with its nested content, and text is absent, so it keeps
        // its value.
        FieldJson.ReadInto(""" { "id" : -3, "unknown": [{"a": 1e9}], "list": ["\u00e9\/"] } """, sample);
        Assert.Equal((-3, "kept", "é/"), (sample.id, sample.text, sample.list!.Single()));

        FieldJson.Write(sample);
        Assert.Equal("restored storing ", sample.Calls);
        Assert.Null(FieldJson.Read<Sample>("null"));
    }

    /// <summary>
    /// Among the cases are an array where an object belongs, a cut string, text after the end, a
    /// trailing comma, a quoted number, an unknown escape, and 4,000,000,000, which is beyond int's
    /// 2,147,483,647.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[1]")]
    [InlineData("""{"text":"cut""")]
    [InlineData("""{"id":1} extra""")]
    [InlineData("""{"id":1,}""")]
    [InlineData("""{"id":"1"}""")]
    [InlineData("""{"id":4000000000}""")]
    [InlineData("""{"list":{}}""")]
    [InlineData("""{"text":"\x"}""")]
    public void Bad_input_is_a_format_error(string json) => Assert.Throws<FormatException>(() => FieldJson.Read<Sample>(json));

    [Fact]
    public void Endless_nesting_is_an_error_and_not_a_stack_overflow()
    {
        var loop = new Sample();
        loop.next = loop;
        Assert.Throws<InvalidOperationException>(() => FieldJson.Write(loop));
        // A stack overflow cannot be caught in .NET and would end the whole test process, so depth
        // has to be limited on reading as on writing.
        Assert.Throws<FormatException>(() => FieldJson.Read<Sample>(new string('[', 100_000)));
    }

    [Serializable]
    public class Identified
    {
        public int id = 7;
    }

    [Serializable]
    public sealed class Sample : Identified, IStoreHooks
    {
        public string? text;
        public float number = 0.1f;
        public DayOfWeek day = DayOfWeek.Monday;
        /// <summary>
        /// Not public, so the attribute is what gets it stored.
        /// </summary>
        [Stored] internal bool secret = true;
        public List<string>? list;
        public Color tint = Color.White;
        public Sample? next;
        public DateTime notStorable;

        public string Calls { get; private set; } = "";

        public void OnStoring() => Calls += "storing ";

        public void OnRestored() => Calls += "restored ";
    }
}
