/*
 * Checks the order and timing of a scene's life: creation, start, fixed and normal updates,
 * sequences, drawing, deactivation and destruction. Probe components write each hook to a shared
 * journal as label.hook, and the tests step the scene by hand and compare the journal with the
 * expected order. Begin, or the first Step without it, brings existing objects to life; after
 * that, new ones get their creation hooks at once. Tests often clear the journal midway, so that
 * only the calls after that point count.
 */
using System.Collections;
using System.Numerics;

namespace Engine.Tests.Core;

public class LifecycleTests
{
    private const float Frame = 1f / 60f;

    [Fact]
    public void Frame_RunsHooksInDocumentedOrder()
    {
        var scene = new Scene();
        var journal = new List<string>();
        var probe = scene.CreateObject("a").AddComponent(new Probe { Journal = journal });
        scene.Begin();
        // StartSequence runs the body up to its first yield at once, so seq.begin is written
        // before the frame starts and even before probe.start.
        probe.StartSequence(Sequence(journal));
        scene.Renderer = new JournalRenderer(journal);

        scene.Step(Frame);

        // Within the frame a sequence waiting on null resumes between update and late update, and
        // one waiting for the end of the frame resumes after drawing.
        Assert.Equal(
            ["probe.create", "probe.enable", "seq.begin", "probe.start", "probe.fixed", "probe.update", "seq.frame", "probe.late", "draw", "seq.endOfFrame"],
            journal);

        static IEnumerator Sequence(List<string> journal)
        {
            journal.Add("seq.begin");
            yield return null;
            journal.Add("seq.frame");
            yield return WaitForEndOfFrame.Instance;
            journal.Add("seq.endOfFrame");
        }
    }

    [Fact]
    public void Frame_OfTwoStepsLength_RunsTwoFixedStepsAndTimeScaleZeroRunsNone()
    {
        var scene = new Scene();
        var journal = new List<string>();
        scene.CreateObject("a").AddComponent(new Probe { Journal = journal });

        // Fixed steps follow the length of the frame, so a frame of 2/60 s runs two of them.
        scene.Step(2 * Frame);
        Assert.Equal(2, journal.Count(e => e == "probe.fixed"));

        journal.Clear();
        // At time scale 0 no game time passes and no fixed step falls due, but normal updates go
        // on, so code that must work while paused can live there.
        scene.Time.TimeScale = 0f;
        scene.Step(Frame);
        Assert.DoesNotContain("probe.fixed", journal);
        Assert.Contains("probe.update", journal);
    }

    [Fact]
    public void Instantiate_RunsCreationHooksBeforeReturning_InHierarchyOrder()
    {
        var scene = new Scene();
        scene.Begin();
        var journal = new List<string>();
        // The builder finishes the whole tree before any hook runs, so a creation hook on the root
        // can already find the lid.
        var template = new ObjectTemplate("Crate", root =>
        {
            root.AddComponent(new Probe { Journal = journal, Label = "root" });
            root.CreateChild("lid").AddComponent(new Probe { Journal = journal, Label = "lid" });
            journal.Add("built");
        });

        var instance = template.Instantiate(scene);
        journal.Add("returned");

        Assert.Equal("Crate(Clone)", instance.Name);
        // Hooks go object by object, parent first: the root is created and enabled before the lid
        // is created. All of it is done when Instantiate returns.
        Assert.Equal(["built", "root.create", "root.enable", "lid.create", "lid.enable", "returned"], journal);
    }

    [Fact]
    public void Instantiate_UnderParent_KeepsTemplateLocalPose()
    {
        var scene = new Scene();
        var parent = scene.CreateObject("level");
        parent.Node.Position = new Vector3(10, 0, 0);
        var template = new ObjectTemplate("Stage", root => root.Node.LocalPosition = new Vector3(1, 2, 3));

        var stage = template.Instantiate(parent.Node);

        Assert.Same(parent.Node, stage.Node.Parent);
        // The template's pose is read as local to the parent, so with the parent at X = 10 the
        // world position becomes 11, 2, 3.
        Assert.Equal(new Vector3(1, 2, 3), stage.Node.LocalPosition);
        Assert.Equal(new Vector3(11, 2, 3), stage.Node.Position);
    }

    [Fact]
    public void Start_RunsOnceBeforeFirstUpdate_AndWaitsForActivation()
    {
        var scene = new Scene();
        var journal = new List<string>();
        var sleeper = scene.CreateObject("sleeper");
        // Deactivated before the component is added, so even the creation hooks are held back and
        // the first step leaves the journal empty.
        sleeper.SetActive(false);
        sleeper.AddComponent(new Probe { Journal = journal });

        scene.Step(Frame);
        Assert.Empty(journal);

        sleeper.SetActive(true);
        scene.Step(Frame);
        scene.Step(Frame);

        Assert.Equal(1, journal.Count(e => e == "probe.start"));
        Assert.True(journal.IndexOf("probe.start") < journal.IndexOf("probe.update"));
    }

    [Fact]
    public void Start_OfABehaviourSwitchedOffBeforeItsStart_RunsWhenSwitchedOnFramesLater()
    {
        var scene = new Scene();
        scene.Begin();
        var journal = new List<string>();
        var waiting = scene.CreateObject("waiting");
        var probe = waiting.AddComponent(new Probe { Journal = journal });
        // Switched off after creation but before its first frame, which is when the start hook
        // would have run.
        probe.Enabled = false;
        journal.Clear();
        for (var i = 0; i < 3; i++) scene.Step(Frame);
        Assert.Empty(journal);

        probe.Enabled = true;
        scene.Step(Frame);

        // Only start and update are compared, because enabling and the fixed step may write
        // entries of their own. A start that was held back must still come before the first
        // update.
        Assert.Equal(["probe.start", "probe.update"], journal.Where(e => e is "probe.start" or "probe.update").Take(2));
    }

    [Fact]
    public void InactiveObject_GetsNoCalls_AndItsSequenceEnds()
    {
        var scene = new Scene();
        var journal = new List<string>();
        var holder = scene.CreateObject("holder");
        var child = scene.CreateObject("child", holder);
        var probe = child.AddComponent(new Probe { Journal = journal });
        scene.Step(Frame);
        var sequence = probe.StartSequence(Forever());

        // Switches off the parent only; the child is inactive through the hierarchy. Deactivation
        // ends a running sequence for good, unlike disabling the component, which leaves it
        // running.
        holder.SetActive(false);
        journal.Clear();
        scene.Step(Frame);

        Assert.False(child.ActiveInHierarchy);
        Assert.False(sequence.IsRunning);
        Assert.Empty(journal);

        static IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }

    [Fact]
    public void Destroy_EndsCallsAtOnce_ChildrenGoWithParent_AndExistsTurnsFalse()
    {
        var scene = new Scene();
        var journal = new List<string>();
        var parent = scene.CreateObject("parent");
        var child = scene.CreateObject("child", parent);
        var probe = child.AddComponent(new Probe { Journal = journal });
        // Destroys the parent from inside an update, while the scene is going through its
        // behaviours, and calls Destroy again in the second step, which must do no harm. The
        // killer is given no journal, so the list holds only the victim's entries.
        scene.CreateObject("killer").AddComponent(new Probe { OnUpdateAction = _ => parent.Destroy(), Label = "killer" });
        scene.Step(Frame);

        Assert.False(parent.Exists());
        Assert.False(child.Exists());
        Assert.False(probe.Exists());
        Assert.Contains("probe.destroy", journal);
        Assert.Null(scene.FindObject("child"));
        journal.Clear();
        scene.Step(Frame);
        Assert.Empty(journal);
        // Exists is an extension method, so it can be called on null and answers false.
        Assert.False(((Probe?)null).Exists());
    }

    [Fact]
    public void DestroyedParent_RefusesNewChildrenAdoptionAndCopies_AndNothingIsLeftBehind()
    {
        var scene = new Scene();
        var gone = scene.CreateObject("gone");
        var below = scene.CreateObject("below", gone);
        var stray = scene.CreateObject("stray");
        var template = new ObjectTemplate("Copy", root => root.AddComponent(new Probe()));
        gone.Destroy();

        // Tries the ways of attaching something to a destroyed node, both the destroyed object
        // itself and the child that went with it: creating, reparenting and both forms of
        // Instantiate under a parent.
        var attempts = new Action[]
        {
            () => scene.CreateObject("anchor", gone.Node),
            () => scene.CreateObject("deeper", below.Node),
            () => stray.Node.SetParent(gone.Node),
            () => template.Instantiate(gone.Node),
            () => template.Instantiate(scene, Vector3.Zero, Quaternion.Identity, below.Node),
        };
        foreach (var attempt in attempts)
            Assert.Contains("destroyed", Assert.Throws<InvalidOperationException>(attempt).Message);

        // A refused call must not leave a half-made object behind: no new root appears, the stray
        // keeps its place, and no Probe from the template turns up, even after a step.
        Assert.Equal(["stray"], scene.Roots.Select(r => r.Name));
        Assert.Null(stray.Node.Parent);
        scene.Step(Frame);
        Assert.Empty(scene.FindComponentsOfType<Probe>(includeInactive: true));
    }

    [Fact]
    public void Sequence_WaitsSecondsOfGameTime_AndStopsByHandle()
    {
        var scene = new Scene();
        var probe = scene.CreateObject("a").AddComponent(new Probe());
        var resumedAt = -1f;
        probe.StartSequence(WaitThenMark());
        var stopped = probe.StartSequence(WaitThenMark());
        // Stops only the sequence of this handle; the other, started from the same method, goes on
        // and sets the mark.
        probe.StopSequence(stopped);

        // The wait needs about 90 frames. The limit of 200 makes a wait that never ends fail the
        // test instead of hanging it.
        for (var i = 0; i < 200 && resumedAt < 0; i++) scene.Step(Frame);

        // A wait is checked once per frame, so it can end up to one frame late. The extra 1e-4
        // covers rounding in the summed time.
        Assert.InRange(resumedAt, 1.5f, 1.5f + Frame + 1e-4f);
        Assert.False(stopped.IsRunning);

        IEnumerator WaitThenMark()
        {
            yield return new WaitForSeconds(1.5f);
            resumedAt = scene.Time.Time;
        }
    }

    [Fact]
    public void SequenceStartedInAnEndedHandle_RunsInIt_WhileARunningHandleIsLeftAlone()
    {
        var scene = new Scene();
        var probe = scene.CreateObject("a").AddComponent(new Probe());
        var calls = 0;
        var verdict = new WaitThenCall(() => calls++);
        var other = new WaitThenCall(() => calls++);
        // An ended handle that can be handed to StartSequence for reuse, which saves creating a
        // new one per run.
        var handle = Sequence.Ended(probe);

        var first = probe.StartSequence(verdict.Restart(0.5f), handle);
        // The first sequence is still running, so its handle may not be taken over and a new one
        // is returned. A second WaitThenCall is needed because the first is in use.
        var beside = probe.StartSequence(other.Restart(0.5f), first);
        // Forty frames are about 0.67 s, enough for both waits of 0.5 s to end and for the first
        // handle to become free again.
        for (var i = 0; i < 40; i++) scene.Step(Frame);
        var again = probe.StartSequence(verdict.Restart(0.25f), first);
        // The first handle now stands for the third run, so stopping it cancels that run before
        // its 0.25 s are over.
        probe.StopSequence(first);
        for (var i = 0; i < 40; i++) scene.Step(Frame);

        Assert.Same(handle, first);
        Assert.NotSame(first, beside);
        Assert.Same(first, again);
        // Two calls from the first runs; the stopped third never comes.
        Assert.Equal(2, calls);
        Assert.False(again.IsRunning);
    }

    [Fact]
    public void DisabledBehaviour_GetsNoUpdates_ButKeepsItsSequence()
    {
        var scene = new Scene();
        var journal = new List<string>();
        var probe = scene.CreateObject("a").AddComponent(new Probe { Journal = journal });
        scene.Step(Frame);
        var sequence = probe.StartSequence(Forever());

        journal.Clear();
        probe.Enabled = false;
        scene.Step(Frame);

        // Disabling writes its own entry at once, and the following step adds nothing.
        Assert.Equal(["probe.disable"], journal);
        Assert.True(sequence.IsRunning);

        static IEnumerator Forever()
        {
            while (true) yield return null;
        }
    }

    /// <summary>
    /// Marks the moment of drawing in the same journal, so its place among the hooks can be
    /// checked.
    /// </summary>
    private sealed class JournalRenderer(List<string> journal) : ISceneRenderer
    {
        public void Render(Scene scene) => journal.Add("draw");
    }
}
