using System.Text;
using System.Text.Json;

/// <summary>
/// Finds where a JSON path such as <c>$.Rifle.Speed[2]</c> stands in an asset's text, so that a fault
/// the validator found in a value it had read can be shown at its line and column. Where the path
/// runs out (a missing member, an unreadable file) the nearest enclosing place is given.
/// </summary>
public static class JsonPlaces
{
    private static readonly JsonReaderOptions Reading = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>The one-based line and column of <paramref name="path"/> in <paramref name="utf8"/>: a member's name, or an entry of a list.</summary>
    public static (int Line, int Column) Locate(ReadOnlySpan<byte> utf8, string path)
    {
        var bom = utf8.StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0;
        var text = utf8[bom..];
        return LineAndColumn(utf8, bom + Find(text, Segments(path)));
    }

    private static int Find(ReadOnlySpan<byte> text, List<object> segments)
    {
        var reader = new Utf8JsonReader(text, Reading);
        var best = 0;
        try
        {
            if (!reader.Read()) return best;
            best = (int)reader.TokenStartIndex;
            foreach (var segment in segments)
            {
                if (!Enter(ref reader, segment)) break;
                best = (int)reader.TokenStartIndex;
                // A member's place is its name; step on to its value for the next segment.
                if (segment is string) reader.Read();
            }
        }
        catch (JsonException)
        {
            // The file breaks off before the place; the nearest one found stands.
        }
        return best;
    }

    // Leaves the reader on the member's name or on the list's entry; false when there is none.
    private static bool Enter(ref Utf8JsonReader reader, object segment)
    {
        if (segment is string name)
        {
            if (reader.TokenType != JsonTokenType.StartObject) return false;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                if (reader.ValueTextEquals(name)) return true;
                reader.Read();
                reader.Skip();
            }
            return false;
        }
        var index = (int)segment;
        if (reader.TokenType != JsonTokenType.StartArray) return false;
        for (var i = 0; reader.Read() && reader.TokenType != JsonTokenType.EndArray; i++)
        {
            if (i == index) return true;
            reader.Skip();
        }
        return false;
    }

    // "$.Stages[0].Hazards[2].To" as names and indices; "['odd name']" is read as a name too.
    private static List<object> Segments(string path)
    {
        var segments = new List<object>();
        var i = path.StartsWith('$') ? 1 : 0;
        while (i < path.Length)
        {
            if (path[i] == '.')
            {
                var end = i + 1;
                while (end < path.Length && path[end] != '.' && path[end] != '[') end++;
                segments.Add(path[(i + 1)..end]);
                i = end;
            }
            else if (path[i] == '[' && i + 1 < path.Length && path[i + 1] == '\'')
            {
                var end = path.IndexOf("']", i + 2, StringComparison.Ordinal);
                if (end < 0) break;
                segments.Add(path[(i + 2)..end]);
                i = end + 2;
            }
            else if (path[i] == '[')
            {
                var end = path.IndexOf(']', i);
                if (end < 0 || !int.TryParse(path.AsSpan(i + 1, end - i - 1), out var index)) break;
                segments.Add(index);
                i = end + 1;
            }
            else break;
        }
        return segments;
    }

    private static (int Line, int Column) LineAndColumn(ReadOnlySpan<byte> utf8, int offset)
    {
        var before = utf8[..Math.Min(offset, utf8.Length)];
        var lineStart = before.LastIndexOf((byte)'\n') + 1;
        var line = before.Count((byte)'\n') + 1;
        var start = lineStart == 0 && utf8.StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : lineStart;
        return (line, Encoding.UTF8.GetCharCount(before[start..]) + 1);
    }
}
