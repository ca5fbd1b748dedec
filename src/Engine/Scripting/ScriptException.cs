namespace Engine.Scripting;

/// <summary>A playtest script that cannot be read; the message names the line and what is wrong.</summary>
public sealed class ScriptException(string message) : Exception(message);
