using Engine;

namespace Game.Tests.Replays;

/// <summary>
/// Late in every frame, the bytes this thread allocated since the last frame, kept for the frames of
/// shooting: a weapon in the hero's hand, its shot, the kills, blasts and falls after it. A frame that
/// changes the stage or the game's state is a load or a verdict, not a frame of play, and is left out.
/// </summary>
internal class ShotFrameRecorder : Behaviour
{
    private const int Kept = 32;
    private readonly int[] _frames = new int[Kept];
    private readonly long[] _bytes = new long[Kept];
    private GameDirector? _director;
    private Stage? _lastStage;
    private GameState _lastState;
    private long _lastBytes;
    private int _frame;

    public int CountedFrames { get; private set; }
    public int AllocatingFrames { get; private set; }

    /// <summary>The first allocating frames, as "frame N: B bytes".</summary>
    public string Report()
    {
        var lines = new List<string>();
        for (var i = 0; i < Math.Min(AllocatingFrames, Kept); i++) lines.Add($"frame {_frames[i]}: {_bytes[i]} bytes");
        return string.Join(", ", lines);
    }

    protected override void OnStart()
    {
        _director = Scene.FindComponentOfType<GameDirector>();
        Remember();
    }

    protected override void OnLateUpdate()
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _lastBytes;
        var stage = _director!.CurrentLevel?.CurrentStage;
        var state = _director.GameStates!.State;
        if (stage == _lastStage && Counts(_lastState, state))
        {
            CountedFrames++;
            Counted(_lastState, state, bytes);
            if (bytes != 0)
            {
                if (AllocatingFrames < Kept)
                {
                    _frames[AllocatingFrames] = _frame;
                    _bytes[AllocatingFrames] = bytes;
                }
                AllocatingFrames++;
            }
        }
        _frame++;
        // A frame that allocated (a load) leaves an allocation buffer behind; a
        // collection started by another thread could count its unused tail in a later frame. Handed back
        // now, the next frame starts with none (see ThreadAllocations).
        if (GC.GetAllocatedBytesForCurrentThread() != _lastBytes) GC.Collect(0, GCCollectionMode.Forced, blocking: true);
        Remember();
    }

    /// <summary>Whether a frame from <paramref name="before"/> to <paramref name="after"/>, within one stage, is counted.</summary>
    protected virtual bool Counts(GameState before, GameState after) => before == GameState.Shooting && after == GameState.Shooting;

    /// <summary>Called for each counted frame with what it allocated.</summary>
    protected virtual void Counted(GameState before, GameState after, long bytes)
    {
    }

    private void Remember()
    {
        _lastStage = _director!.CurrentLevel?.CurrentStage;
        _lastState = _director.GameStates!.State;
        _lastBytes = GC.GetAllocatedBytesForCurrentThread();
    }
}
