/*
 * Records progress calls as strings in one list shared by the handles that GetLevel creates, so
 * events of different levels stay in call order.
 */
namespace Engine.Services;

/// <summary>Keeps the events in memory, as "start 3", "complete 3", "failed 3".</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    private readonly List<string> _events = new();

    /// <summary>
    /// A live view, not a copy: events recorded later show up in it.
    /// </summary>
    public IReadOnlyList<string> Events => _events;

    public ILevelProgress GetLevel(int levelNumber) => new Progress(this, levelNumber);

    private sealed class Progress(RecordingAnalytics owner, int levelNumber) : ILevelProgress
    {
        public int LevelNumber => levelNumber;
        public void ProgressionStart() => owner._events.Add($"start {levelNumber}");
        public void ProgressionComplete() => owner._events.Add($"complete {levelNumber}");
        public void ProgressionFailed() => owner._events.Add($"failed {levelNumber}");
    }
}
