/*
 * Gives the serializer a converter for whichever enumeration it meets: the factory accepts the
 * type and builds the nested generic converter for it by reflection, and that converter does the
 * reading and writing.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// Reads an enumeration from its exact name or from the number of a defined value (kinds are stored
/// as spaced numbers), and rejects anything else; writes the name.
/// </summary>
public sealed class DefinedEnumConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) => typeToConvert.IsEnum;

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert))!;

    private sealed class Converter<T> : JsonConverter<T> where T : struct, Enum
    {
        public override T Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.String)
            {
                var name = reader.GetString()!;
                foreach (var value in Enum.GetValues<T>())
                {
                    // Comparing whole names by ordinal keeps out what Enum.Parse would let
                    // through: digits in quotes, and several names joined by commas.
                    if (string.Equals(value.ToString(), name, StringComparison.Ordinal)) return value;
                }
                throw new JsonException($"\"{name}\" names no {typeof(T).Name}; use one of {string.Join(", ", Enum.GetNames<T>())}.");
            }
            if (reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var number))
            {
                // ToObject makes a value even from a number that has no name, so IsDefined has to
                // decide whether it is accepted.
                var value = (T)Enum.ToObject(typeof(T), number);
                if (Enum.IsDefined(value)) return value;
                throw new JsonException($"{number} is not the number of any {typeof(T).Name}.");
            }
            throw new JsonException($"A {typeof(T).Name} must be a name or a number, not {reader.TokenType}.");
        }

        /// <summary>
        /// Written as a name, a defined value is read back through the text branch of Read.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString());
    }
}
