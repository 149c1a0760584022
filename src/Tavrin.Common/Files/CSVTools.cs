using System.Globalization;
using CsvHelper;

namespace Tavrin.Common;

/// <summary>Handles the row that the reader is on. Returning false ends the walk.</summary>
public delegate bool CsvRecord(CsvReader reader, int line);

/// <summary>Builds a record from the row that the reader is on.</summary>
public delegate T CsvRecordReader<out T>(CsvReader reader, int line);

/// <summary>Walks CSV text. The first row is the header, and the next is line 1. A text source is closed afterwards.</summary>
public sealed class CSVTools
{
    public static async Task ForEachLine(TextReader textReader, CsvRecord reader, int startLine = 1)
    {
        using var csv = new CsvReader(textReader, CultureInfo.InvariantCulture);
        if (!await csv.ReadAsync())
            return;
        csv.ReadHeader();

        for (var line = 1; await csv.ReadAsync(); line++)
        {
            try
            {
                if (line >= startLine && !reader(csv, line))
                    return;
            }
            catch (Exception failure)
            {
                throw new Exception($"Exception happened by parsing line {line}", failure);
            }
        }
    }

    // Reading from memory never waits, so the task has ended by the time it is returned and nothing blocks.
    public static void ForEachLine(string csvData, CsvRecord reader, int startLine = 1) =>
        ForEachLine(new StringReader(csvData), reader, startLine).GetAwaiter().GetResult();

    public static Task GetRecords<T>(TextReader textReader, CsvRecordReader<T> reader, List<T> records) =>
        ForEachLine(textReader, AppendingTo(records, reader));

    public static async Task<List<T>> GetRecords<T>(TextReader textReader, CsvRecordReader<T> reader)
    {
        List<T> records = [];
        await GetRecords(textReader, reader, records);
        return records;
    }

    public static void GetRecords<T>(string csvData, CsvRecordReader<T> reader, List<T> records) =>
        ForEachLine(csvData, AppendingTo(records, reader));

    public static List<T> GetRecords<T>(string csvData, CsvRecordReader<T> reader)
    {
        List<T> records = [];
        GetRecords(csvData, reader, records);
        return records;
    }

    private static CsvRecord AppendingTo<T>(List<T> records, CsvRecordReader<T> reader) => (csv, line) =>
    {
        records.Add(reader(csv, line));
        return true;
    };
}
