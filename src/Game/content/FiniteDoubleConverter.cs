/*
 * Stands in for the serializer's own handling of doubles, so that an oversized number fails while
 * reading, with its text in the message.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Reads every double of the data assets, refusing what would overflow to infinity, as floats are.</summary>
public sealed class FiniteDoubleConverter : JsonConverter<double>
{
    public override double Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Must come first: TryGetDouble throws InvalidOperationException on a token that is not a
        // number.
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"a number is expected here, not {JsonTokens.Describe(reader.TokenType)}.");
        // Parsing 1e400 can succeed and give infinity, so success alone proves nothing.
        if (!reader.TryGetDouble(out var value) || !double.IsFinite(value))
            throw new JsonException($"{Encoding.UTF8.GetString(reader.ValueSpan)} is too large a number here.");
        return value;
    }

    public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
