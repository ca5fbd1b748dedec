/*
 * Converts colours to and from hex text in JSON, going through one 32-bit number with red in the
 * highest byte and alpha in the lowest when reading. Writing always gives eight digits.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Engine;

/// <summary>Reads and writes a colour as "#RRGGBB" or "#RRGGBBAA".</summary>
public sealed class ColorConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        if (text is not { Length: 7 or 9 } || text[0] != '#' || !uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value))
            throw new JsonException("A colour is written as \"#RRGGBB\" or \"#RRGGBBAA\".");
        // Six digits carry no alpha, so they move up one byte and become opaque: 0x102030 turns
        // into 0x102030FF.
        if (text.Length == 7) value = (value << 8) | 0xFF;
        return Color.FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        // Clamping keeps an out-of-range channel to two digits: 1.5 becomes 255, written FF.
        static int Byte(float c) => (int)MathF.Round(Math.Clamp(c, 0f, 1f) * 255f);
        writer.WriteStringValue($"#{Byte(value.R):X2}{Byte(value.G):X2}{Byte(value.B):X2}{Byte(value.A):X2}");
    }
}
