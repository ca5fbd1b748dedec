namespace Engine.Services;

/// <summary>Keeps every line so that tests can read what the game logged.</summary>
public sealed class CapturingLog : ILog
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => _lines;

    public IEnumerable<string> Messages(LogLevel level) => _lines.Where(l => l.Level == level).Select(l => l.Message);

    public bool Contains(string message) => _lines.Any(l => l.Message == message);

    public void Write(LogLevel level, string message) => _lines.Add((level, message));
}
