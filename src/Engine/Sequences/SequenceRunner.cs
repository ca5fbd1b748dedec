/*
 * Holds the sequences that are still waiting and advances them when their waits are over. Start
 * runs a routine to its first wait before listing it, then the two resume passes pick from the
 * same list by wait kind. Each pass ends by dropping the sequences that have ended.
 */
namespace Engine;

/// <summary>Resumes the scene's timed sequences: frame and seconds waits after the per-frame hooks, end-of-frame waits after drawing.</summary>
internal sealed class SequenceRunner
{
    private readonly List<Sequence> _running = new();
    private readonly GameTime _time;

    public SequenceRunner(GameTime time) => _time = time;

    public int Count => _running.Count;

    public void Start(Sequence sequence)
    {
        sequence.Advance(_time);
        if (!sequence.IsRunning) return;
        sequence.IsListed = true;
        _running.Add(sequence);
    }

    public void ResumeFrameWaits() => Resume(endOfFrame: false);

    public void ResumeEndOfFrameWaits() => Resume(endOfFrame: true);

    private void Resume(bool endOfFrame)
    {
        // The count is taken first, so a sequence started by a routine during this pass is listed
        // but not resumed until a later pass.
        var count = _running.Count;
        for (var i = 0; i < count; i++)
        {
            var sequence = _running[i];
            if (!sequence.IsRunning || !IsDue(sequence, endOfFrame)) continue;
            sequence.Advance(_time);
        }
        var kept = 0;
        for (var i = 0; i < _running.Count; i++)
        {
            var sequence = _running[i];
            // Survivors slide down in order: with B ended, A B C becomes A C. Clearing IsListed is
            // what lets an ended handle restart.
            if (sequence.IsRunning) _running[kept++] = sequence;
            else sequence.IsListed = false;
        }
        _running.RemoveRange(kept, _running.Count - kept);
    }

    private bool IsDue(Sequence sequence, bool endOfFrame)
    {
        switch (sequence.Waiting)
        {
            case WaitKind.EndOfFrame:
                return endOfFrame;
            case WaitKind.Frame:
                return !endOfFrame && _time.FrameCount > sequence.YieldFrame;
            default:
                // A wait yielded in frame 10 is due in frame 11 at the earliest, even for zero
                // seconds.
                return !endOfFrame && _time.FrameCount > sequence.YieldFrame && _time.TimeAsDouble >= sequence.DueTime;
        }
    }
}
