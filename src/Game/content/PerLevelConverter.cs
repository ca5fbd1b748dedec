/*
 * Lets a JSON setting be one bare value or an array with a value per level. The factory accepts
 * closed PerLevel types and builds a matching typed converter by reflection. That converter passes
 * every element back to the serializer with the same options, so converters registered there apply
 * to elements too.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>Reads a <see cref="PerLevel{T}"/> from one value or from a list of one value per level; writes it back the same way.</summary>
public sealed class PerLevelConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        typeToConvert.IsGenericType && typeToConvert.GetGenericTypeDefinition() == typeof(PerLevel<>);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        (JsonConverter)Activator.CreateInstance(typeof(Converter<>).MakeGenericType(typeToConvert.GetGenericArguments()[0]))!;

    private sealed class Converter<T> : JsonConverter<PerLevel<T>>
    {
        public override PerLevel<T> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray) return new PerLevel<T>(ReadOne(ref reader, options));
            var values = new List<T>(ItemLooks.MaxLevel);
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) values.Add(ReadOne(ref reader, options));
            // Checked once the whole array is read, so the message can give the real count; too
            // few and too many both fail.
            if (values.Count != ItemLooks.MaxLevel)
                throw new JsonException($"a list of values per level has one for each level from 1 to {ItemLooks.MaxLevel}, not {values.Count}; write a single value for the same at every level.");
            return new PerLevel<T>(values);
        }

        public override void Write(Utf8JsonWriter writer, PerLevel<T> value, JsonSerializerOptions options)
        {
            if (value.IsSame)
            {
                JsonSerializer.Serialize(writer, value.Values[0], options);
                return;
            }
            writer.WriteStartArray();
            foreach (var item in value.Values) JsonSerializer.Serialize(writer, item, options);
            writer.WriteEndArray();
        }

        private static T ReadOne(ref Utf8JsonReader reader, JsonSerializerOptions options)
        {
            // Deserialize would return null for a reference type, and the ! would let it through
            // unnoticed.
            if (reader.TokenType == JsonTokenType.Null) throw new JsonException("a tuning value cannot be null.");
            // Leaves the reader on the value's last token, so the list loop's next Read reaches
            // the following element or the closing bracket.
            return JsonSerializer.Deserialize<T>(ref reader, options)!;
        }
    }
}
