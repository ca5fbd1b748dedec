using Engine.Scripting;

namespace Playtest;

/// <summary>
/// A replay's steps with screenshots put in where they cost no frame of their own: on the last
/// frame of each held press (an aim, whose preview shows the line, or the new-item panel's
/// CONTINUE), a moment after its release, and on the last frame of the closing wait. Each takes the place of one frame of a wait, so the play
/// stays frame for frame the replay's.
/// </summary>
public static class ReplayShots
{
    /// <summary>Frames after a release at which the shot's picture is taken (earlier when the shot's wait is shorter).</summary>
    public const int AfterReleaseFrames = 40;

    public static List<ScriptStep> Insert(IReadOnlyList<ScriptStep> steps)
    {
        var result = new List<ScriptStep>(steps.Count + 16);
        var shot = 0;
        for (var i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            var isAimHold = step.Kind == ScriptStepKind.WaitFrames && step.Frames >= 2 && i > 0 && i + 1 < steps.Count
                && steps[i - 1].Kind == ScriptStepKind.Press && steps[i + 1].Kind == ScriptStepKind.Release;
            var afterShot = step.Kind == ScriptStepKind.WaitFrames && step.Frames >= 2 && i >= 2
                && steps[i - 1].Kind == ScriptStepKind.Release && steps[i - 2].Kind == ScriptStepKind.WaitFrames && steps[i - 2].Frames >= 2
                && i >= 3 && steps[i - 3].Kind == ScriptStepKind.Press;
            if (isAimHold)
            {
                shot++;
                result.Add(step with { Frames = step.Frames - 1 });
                result.Add(Shot(step, $"hold{shot:00}"));
            }
            else if (afterShot)
            {
                // A shot that clears the stage at once leaves a short wait: its picture comes earlier.
                var before = Math.Min(AfterReleaseFrames, step.Frames) - 1;
                if (before > 0) result.Add(step with { Frames = before });
                result.Add(Shot(step, $"hold{shot:00}-after"));
                if (step.Frames - before - 1 > 0) result.Add(step with { Frames = step.Frames - before - 1 });
            }
            else result.Add(step);
        }
        if (result.Count > 0 && result[^1] is { Kind: ScriptStepKind.WaitFrames, Frames: >= 2 } last)
        {
            result[^1] = last with { Frames = last.Frames - 1 };
            result.Add(Shot(last, "end"));
        }
        return result;
    }

    private static ScriptStep Shot(ScriptStep at, string name) => new(ScriptStepKind.Screenshot, at.Line, Name: name);
}
