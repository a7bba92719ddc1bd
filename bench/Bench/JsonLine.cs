/*
 * Writes name and value pairs through a Utf8JsonWriter into memory, picking the JSON type from
 * each value's runtime type, then prints the text in one call.
 */
using System.Text.Json;

namespace Pairfall.Bench;

/// <summary>Prints one compact JSON object on one line, members in the order given.</summary>
public static class JsonLine
{
    public static void Print(params (string Name, object Value)[] members)
    {
        using var stream = new MemoryStream();
        // The inner block disposes the writer, which flushes its buffer into the stream, before
        // ToArray reads it.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            foreach (var (name, value) in members)
            {
                switch (value)
                {
                    case int i: writer.WriteNumber(name, i); break;
                    case long l: writer.WriteNumber(name, l); break;
                    // Four decimals are kept: 0.123456 prints as 0.1235.
                    case double d: writer.WriteNumber(name, Math.Round(d, 4)); break;
                    case bool b: writer.WriteBoolean(name, b); break;
                    default: writer.WriteString(name, value.ToString()); break;
                }
            }
            writer.WriteEndObject();
        }
        Console.WriteLine(System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }
}
