namespace Replays;

/// <summary>A replay that cannot be read; the message names the file, the line and what is wrong.</summary>
public sealed class ReplayException(string message) : Exception(message);
