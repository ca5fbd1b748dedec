/*
 * Reads and writes int values, turning both a wrong token and an unusable number into a
 * JsonException with a readable message.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Reads every int of the data assets, saying in the author's words what was expected.</summary>
public sealed class WholeNumberConverter : JsonConverter<int>
{
    public override int Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"a whole number is expected here, not {JsonTokens.Describe(reader.TokenType)}.");
        // Fails for 2.5 and for 3000000000, which exceeds int. The token check comes first because
        // TryGetInt32 itself throws on anything but a number.
        if (!reader.TryGetInt32(out var value))
            throw new JsonException($"{Encoding.UTF8.GetString(reader.ValueSpan)} is not a whole number in range here.");
        return value;
    }

    public override void Write(Utf8JsonWriter writer, int value, JsonSerializerOptions options) => writer.WriteNumberValue(value);
}
