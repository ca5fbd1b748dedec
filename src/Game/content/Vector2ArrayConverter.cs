/*
 * Converts a Vector2 to and from a JSON array, stepping the reader by hand and leaving the check
 * of each number to FiniteFloatConverter.
 */
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Reads and writes a point as a two-number array, [x, y].</summary>
public sealed class Vector2ArrayConverter : JsonConverter<Vector2>
{
    public override Vector2 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("two numbers, [x, y], are expected here.");
        reader.Read();
        var x = FiniteFloatConverter.ReadFinite(ref reader);
        reader.Read();
        var y = FiniteFloatConverter.ReadFinite(ref reader);
        // Steps past y to the closing bracket: [1, 2] ends here, while [1, 2, 3] finds a number
        // and throws. The reader must stop on that bracket, the value's last token, for the
        // serializer to go on.
        reader.Read();
        if (reader.TokenType != JsonTokenType.EndArray) throw new JsonException("two numbers, [x, y], are expected here: no more.");
        return new Vector2(x, y);
    }

    public override void Write(Utf8JsonWriter writer, Vector2 value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteEndArray();
    }
}
