using Engine.Services;

namespace Soak;

/// <summary>Counts analytics events instead of keeping them, so that a long run holds no growing list.</summary>
public sealed class CountingAnalytics : IAnalytics
{
    public int Events { get; private set; }

    public ILevelProgress GetLevel(int levelNumber) => new Progress(this, levelNumber);

    private sealed class Progress(CountingAnalytics owner, int levelNumber) : ILevelProgress
    {
        public int LevelNumber => levelNumber;
        public void ProgressionStart() => owner.Events++;
        public void ProgressionComplete() => owner.Events++;
        public void ProgressionFailed() => owner.Events++;
    }
}
