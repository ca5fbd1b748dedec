using Engine.Services;

namespace Soak;

/// <summary>Counts the game's warnings and errors and keeps the first few of each, so that a long run holds no growing log.</summary>
public sealed class SoakLog : ILog
{
    public const int Kept = 10;

    public int Warnings { get; private set; }
    public int Errors { get; private set; }
    public List<string> FirstErrors { get; } = new();
    public List<string> FirstWarnings { get; } = new();

    public void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Error)
        {
            Errors++;
            if (FirstErrors.Count < Kept) FirstErrors.Add(message);
        }
        else if (level == LogLevel.Warning)
        {
            Warnings++;
            if (FirstWarnings.Count < Kept) FirstWarnings.Add(message);
        }
    }
}
