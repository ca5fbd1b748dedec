using Engine.Services;

namespace Engine.Scripting;

public enum ScriptStepKind
{
    Press,
    Move,
    Release,
    WaitFrames,
    WaitSeconds,
    Screenshot,
    Key,
    Focus,
    Resize,
}

/// <summary>One step of a playtest script; <see cref="Line"/> is where it was written, for messages.</summary>
public readonly record struct ScriptStep(ScriptStepKind Kind, int Line, ScriptPoint? Point = null, int Frames = 0, float Seconds = 0f, string? Name = null, GameKey Key = default, bool Away = false, int Width = 0, int Height = 0);
