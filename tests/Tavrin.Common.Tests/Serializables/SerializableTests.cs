using Newtonsoft.Json;

namespace Tavrin.Common.Tests;

public class SerializableTests
{
    [Fact]
    public void Dates_are_kept_in_universal_time_and_durations_in_the_constant_form()
    {
        var instant = new DateTime(2024, 3, 5, 13, 7, 9, 123, DateTimeKind.Utc);
        Assert.Equal("\"2024-03-05T13:07:09.123Z\"", ((SDateTime)instant.ToLocalTime()).json);
        Assert.Equal(instant, ((SDateTime)"\"2024-03-05T14:07:09.123+01:00\"").GetValue());
        Assert.Equal("\"01:30:00\"", ((STimeSpan)TimeSpan.FromMinutes(90)).json);
        Assert.Equal(TimeSpan.Zero, (TimeSpan)(STimeSpan?)null);
    }

    [Fact]
    public Task Malformed_text_is_logged_once_but_the_wrong_shape_is_thrown() => Launch.Run(launch =>
    {
        SDateTime unquoted = "2024-03-05T13:07:09.123Z";
        Assert.Equal((DateTime.MinValue, DateTime.MinValue), (unquoted.GetValue(), unquoted.GetValue()));
        Assert.Equal(
            ["[SSerializable] Cannot deserialize DateTime from following json : 2024-03-05T13:07:09.123Z"],
            launch.Logged(ConsoleLevel.Error));
        launch.AssertLogged(ConsoleLevel.Exception, nameof(JsonReaderException));

        Assert.Throws<JsonSerializationException>(() => ((STimeSpan)"\"abc\"").GetValue());
    });

    [Fact]
    public void Refilling_the_holder_drops_the_cached_value_and_keeps_optionals_apart()
    {
        var holder = new Holder { delay = TimeSpan.FromHours(1), empty = (int?)null, given = (int?)5 };
        holder.delay.SetValue(TimeSpan.FromHours(2), updateSerialization: false);
        var json = FieldJson.Write(holder);
        Assert.Equal(2, holder.delay.GetValue().TotalHours);

        (holder.empty, holder.given) = (default, default);
        FieldJson.ReadInto(json, holder);
        Assert.Equal(1, holder.delay.GetValue().TotalHours);
        Assert.Equal([null, 5, 0], new int?[] { holder.empty, holder.given, default(SNullable<int>) });
    }

    public sealed class Holder
    {
        public STimeSpan delay = new();
        public SNullable<int> empty;
        public SNullable<int> given;
    }
}
