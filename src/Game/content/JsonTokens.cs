using System.Text.Json;

/// <summary>The words an asset's author reads for what the reader found or expected, instead of the reader's type names.</summary>
public static class JsonTokens
{
    private const string ConversionFailure = "The JSON value could not be converted to ";

    public static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.String => "text",
        JsonTokenType.Number => "a number",
        JsonTokenType.True or JsonTokenType.False => "true or false",
        JsonTokenType.Null => "null",
        JsonTokenType.StartArray => "a list",
        JsonTokenType.StartObject => "an object",
        JsonTokenType.EndArray => "the end of the list",
        _ => "this",
    };

    /// <summary>
    /// The reader's own message for a value of the wrong type ("could not be converted to System.String")
    /// told as what was expected; any other message as it is.
    /// </summary>
    public static string Explain(string readerMessage)
    {
        if (!readerMessage.StartsWith(ConversionFailure, StringComparison.Ordinal)) return readerMessage;
        var type = readerMessage[ConversionFailure.Length..].TrimEnd('.');
        return Expected(type) + " is expected here.";
    }

    private static string Expected(string type)
    {
        if (type.StartsWith("System.Nullable`1[", StringComparison.Ordinal)) type = type["System.Nullable`1[".Length..^1];
        return type switch
        {
            "System.String" => "text in quotes",
            "System.Boolean" => "true or false",
            "System.Int32" or "System.Int64" => "a whole number",
            "System.Single" or "System.Double" => "a number",
            "System.Numerics.Vector2" => "two numbers, [x, y]",
            _ when type.StartsWith("System.Collections.Generic.List`1", StringComparison.Ordinal) => "a list in [ ]",
            _ => "an object in { }",
        };
    }
}
