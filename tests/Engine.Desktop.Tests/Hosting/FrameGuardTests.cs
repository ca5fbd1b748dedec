/*
 * Checks that an exception thrown while a scene steps is caught by the guard, written to a crash
 * log in the data directory and held as the fault until recovery. The tests advance a stepper
 * through the guard, on a scene whose one component throws at a chosen update. Recovery runs the
 * builder given to the guard, and the caller must wrap the returned scene in a new stepper. xUnit
 * creates an instance per test, so each has its own directory, deleted on dispose.
 */
using Engine.Desktop.Hosting;
using Engine.Services;

namespace Engine.Desktop.Tests.Hosting;

public sealed class FrameGuardTests : IDisposable
{
    private readonly TemporaryDataDirectory _data = new();
    private readonly CapturingLog _log = new();

    [Fact]
    public void FaultInAFrame_IsLoggedWithItsStackBesideTheSave_AndTheSceneRunsNoFurther()
    {
        var guard = new FrameGuard(_data, _log, Build);
        var stepper = Stepper(Build(faultAtFrame: 3));

        var frames = 0;
        while (guard.TryAdvance(stepper, focused: true, minimised: false, out _)) frames++;
        var stoppedAt = stepper.Scene.Time.FrameCount;
        // Fails if either the result or the out value is true, so a faulted scene may neither
        // report success nor step.
        for (var i = 0; i < 10; i++) Assert.False(guard.TryAdvance(stepper, focused: true, minimised: false, out var stepped) || stepped);

        Assert.Equal(2, frames);
        Assert.Equal(stoppedAt, stepper.Scene.Time.FrameCount);
        Assert.IsType<InvalidOperationException>(guard.Fault);
        var crashLog = File.ReadAllText(Path.Combine(_data.Path, FrameGuard.CrashLogName));
        Assert.Contains("the third frame breaks", crashLog);
        Assert.Contains("Breaker.OnUpdate", crashLog);
        Assert.Contains(_log.Messages(LogLevel.Error), m => m.Contains(guard.CrashLogPath) && m.Contains("the third frame breaks"));
    }

    [Fact]
    public void WayOut_BuildsTheSceneAfresh_WhichRunsAgain_AndALaterFaultIsLoggedToo()
    {
        // The first scene breaks at once and the rebuilt one on its second update, which leaves
        // one good frame to prove the recovery before the next fault.
        var guard = new FrameGuard(_data, _log, () => Build(faultAtFrame: 2));
        var stepper = Stepper(Build(faultAtFrame: 1));
        Assert.False(guard.TryAdvance(stepper, focused: true, minimised: false, out _));

        var fresh = guard.Recover();
        stepper = Stepper(fresh);

        Assert.Null(guard.Fault);
        Assert.True(guard.TryAdvance(stepper, focused: true, minimised: false, out var stepped) && stepped);
        Assert.False(guard.TryAdvance(stepper, focused: true, minimised: false, out _));
        // Splitting gives one piece more than there are markers, so 2 means the second fault was
        // added without erasing the first.
        Assert.Equal(2, File.ReadAllText(guard.CrashLogPath).Split("--- ").Length - 1);
    }

    public void Dispose() => Directory.Delete(_data.Path, recursive: true);

    private SceneStepper Stepper(Scene scene) => new(scene, new FixedFrameClock(), new AwayPause());

    private Scene Build() => Build(faultAtFrame: 0);

    private Scene Build(int faultAtFrame)
    {
        var scene = new Scene();
        scene.CreateObject("Breaker").AddComponent(new Breaker { FaultAtFrame = faultAtFrame });
        return scene;
    }

    private sealed class Breaker : Behaviour
    {
        public int FaultAtFrame;
        private int _frames;

        protected override void OnUpdate()
        {
            // The count rises before the comparison, so the first update is 1 and a FaultAtFrame
            // of 0 matches none of the updates run here.
            if (++_frames == FaultAtFrame) throw new InvalidOperationException(FaultAtFrame == 3 ? "the third frame breaks" : "a frame breaks");
        }
    }
}
