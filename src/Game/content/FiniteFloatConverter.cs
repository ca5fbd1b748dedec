using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Reads every float of the data assets. A number too large for a float (1e39) would become infinity and
/// pass every check written as a comparison, so it is refused here, where all of them are read.
/// </summary>
public sealed class FiniteFloatConverter : JsonConverter<float>
{
    public override float Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => ReadFinite(ref reader);

    public override void Write(Utf8JsonWriter writer, float value, JsonSerializerOptions options) => writer.WriteNumberValue(value);

    /// <summary>The number at the reader, refused unless it is a plain finite float; also for converters of types made of floats.</summary>
    public static float ReadFinite(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.Number) throw new JsonException($"a number is expected here, not {JsonTokens.Describe(reader.TokenType)}.");
        if (!reader.TryGetSingle(out var value) || !float.IsFinite(value))
            throw new JsonException($"{Encoding.UTF8.GetString(reader.ValueSpan)} is too large a number here.");
        return value;
    }
}
