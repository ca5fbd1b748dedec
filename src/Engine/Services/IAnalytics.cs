namespace Engine.Services;

/// <summary>The publisher's analytics service.</summary>
public interface IAnalytics
{
    /// <summary>The progress handle for a zero-based level number.</summary>
    ILevelProgress GetLevel(int levelNumber);
}

public interface ILevelProgress
{
    int LevelNumber { get; }
    void ProgressionStart();
    void ProgressionComplete();
    void ProgressionFailed();
}
