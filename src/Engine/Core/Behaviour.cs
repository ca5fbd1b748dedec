using System.Collections;
using Engine.Physics2D;
using Engine.Physics3D;

namespace Engine;

/// <summary>
/// A component with per-frame hooks and timed sequences. <see cref="OnStart"/> runs once before the
/// first <see cref="OnUpdate"/>, <see cref="OnLateUpdate"/> or <see cref="OnFixedStep"/>. Per-frame
/// hooks run only while active and enabled; contact and trigger hooks run while the object is
/// active in the hierarchy, enabled or not.
/// </summary>
public abstract class Behaviour : Component
{
    private readonly List<Sequence> _sequences = new();

    internal bool Started { get; set; }
    internal bool PendingStart { get; set; }

    protected GameTime Time => Scene.Time;

    protected internal virtual void OnStart() { }
    protected internal virtual void OnUpdate() { }
    protected internal virtual void OnLateUpdate() { }

    /// <summary>Fixed step only: runs once per physics step, before the physics worlds step.</summary>
    protected internal virtual void OnFixedStep() { }

    protected internal virtual void OnContactBegin2D(Contact2D contact) { }
    protected internal virtual void OnTriggerEnter2D(Collider2D other) { }
    protected internal virtual void OnTriggerExit2D(Collider2D other) { }
    protected internal virtual void OnContactBegin3D(Contact3D contact) { }
    protected internal virtual void OnTriggerEnter3D(Collider3D other) { }
    protected internal virtual void OnTriggerExit3D(Collider3D other) { }

    /// <summary>
    /// Runs <paramref name="routine"/> up to its first wait at once and resumes it in later frames.
    /// It ends when it finishes, when stopped, or when this object is deactivated or destroyed.
    /// On an inactive object nothing runs and the handle is already finished.
    /// </summary>
    public Sequence StartSequence(IEnumerator routine) => StartSequence(routine, reuse: null);

    /// <summary>
    /// As <see cref="StartSequence(IEnumerator)"/>, run in <paramref name="reuse"/> when that is a handle of
    /// this behaviour whose sequence has ended (see <see cref="Sequence.Ended"/>): a behaviour that starts
    /// the same kind of sequence again and again keeps one handle and allocates nothing. The old handle
    /// then stands for the new sequence.
    /// </summary>
    public Sequence StartSequence(IEnumerator routine, Sequence? reuse)
    {
        var sequence = reuse != null && reuse.Owner == this && reuse.CanRestart ? reuse.Restart(routine) : new Sequence(this, routine);
        if (!IsAlive || !SceneObject.ActiveInHierarchy)
        {
            sequence.Finish();
            return sequence;
        }
        _sequences.Add(sequence);
        Scene.Sequences.Start(sequence);
        return sequence;
    }

    public void StopSequence(Sequence? sequence)
    {
        if (sequence == null || sequence.Owner != this) return;
        sequence.Finish();
    }

    public void StopAllSequences()
    {
        for (var i = 0; i < _sequences.Count; i++) _sequences[i].Finish();
        _sequences.Clear();
    }

    internal void ForgetSequence(Sequence sequence) => _sequences.Remove(sequence);

    /// <summary>Room for <paramref name="count"/> sequences running at once, made now rather than at the first start.</summary>
    protected void ReserveSequences(int count) => _sequences.EnsureCapacity(count);
}
