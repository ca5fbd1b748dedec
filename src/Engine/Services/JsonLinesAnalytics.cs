/*
 * Turns level progress calls into lines of a file. GetLevel hands out a handle bound to its level
 * number, and the handle's methods all go through Append, which stamps the time, serializes and
 * writes. The file is opened and closed for each event, so no event is buffered here between
 * calls.
 */
using System.Text.Json;

namespace Engine.Services;

/// <summary>Appends one JSON line per event to "analytics.jsonl" in the data directory. Failures to write are ignored.</summary>
public sealed class JsonLinesAnalytics : IAnalytics
{
    private readonly string _path;
    private readonly TimeProvider _clock;

    public JsonLinesAnalytics(IDataDirectory dataDirectory, TimeProvider clock)
    {
        _path = Path.Combine(dataDirectory.Path, "analytics.jsonl");
        _clock = clock;
    }

    public ILevelProgress GetLevel(int levelNumber) => new Progress(this, levelNumber);

    private void Append(string progression, int levelNumber)
    {
        // Gives a line such as {"progression":"start","level":3,"time":"..."}. It runs outside the
        // try, so only file errors are swallowed.
        var line = JsonSerializer.Serialize(new AnalyticsEvent(progression, levelNumber, _clock.GetUtcNow()), AnalyticsJson.Default.AnalyticsEvent);
        try
        {
            // Creates the file when it is missing, but not its folder.
            File.AppendAllText(_path, line + "\n");
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private sealed class Progress(JsonLinesAnalytics owner, int levelNumber) : ILevelProgress
    {
        public int LevelNumber => levelNumber;
        public void ProgressionStart() => owner.Append("start", levelNumber);
        public void ProgressionComplete() => owner.Append("complete", levelNumber);
        public void ProgressionFailed() => owner.Append("failed", levelNumber);
    }
}

/// <summary>
/// The property names, in camel case, become the JSON keys, so renaming one changes the file's
/// format.
/// </summary>
internal sealed record AnalyticsEvent(string Progression, int Level, DateTimeOffset Time);

[System.Text.Json.Serialization.JsonSourceGenerationOptions(PropertyNamingPolicy = System.Text.Json.Serialization.JsonKnownNamingPolicy.CamelCase)]
[System.Text.Json.Serialization.JsonSerializable(typeof(AnalyticsEvent))]
internal sealed partial class AnalyticsJson : System.Text.Json.Serialization.JsonSerializerContext
{
}
