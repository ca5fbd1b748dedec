namespace Engine.Audio;

/// <summary>
/// Decides whether a new voice may start, so that a chain reaction does not pile up into a clipped
/// roar: a cap on voices at once, a cap per sound, and no second start of a sound within a few
/// milliseconds of the first (six pellets hitting one wall are one sound). Allocates nothing.
/// </summary>
public sealed class VoiceLimiter
{
    private readonly (string Name, double Start, double End)[] _voices;
    private int _count;

    public VoiceLimiter(int maxVoices = 12) => _voices = new (string, double, double)[Math.Max(1, maxVoices)];

    public int MaxVoices => _voices.Length;
    public int MaxPerSound { get; init; } = 3;

    /// <summary>Seconds within which a second start of the same sound is dropped.</summary>
    public double MinGap { get; init; } = 0.035;

    /// <summary>True, and the voice counted until <paramref name="now"/> + <paramref name="seconds"/>, when it may play.</summary>
    public bool TryStart(string name, double now, double seconds)
    {
        var same = 0;
        for (var i = _count - 1; i >= 0; i--)
        {
            if (_voices[i].End <= now)
            {
                _voices[i] = _voices[--_count];
                continue;
            }
            if (!string.Equals(_voices[i].Name, name, StringComparison.Ordinal)) continue;
            same++;
            if (now - _voices[i].Start < MinGap) return false;
        }
        if (same >= MaxPerSound || _count >= _voices.Length) return false;
        _voices[_count++] = (name, now, now + seconds);
        return true;
    }
}
