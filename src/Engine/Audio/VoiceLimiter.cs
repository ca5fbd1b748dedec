namespace Engine.Audio;

/// <summary>
/// Decides whether and how loud a new voice may start, so that a chain reaction does not pile up
/// into a clipped roar: a cap on voices at once, a cap per sound, no second start of a sound within
/// a few milliseconds of the first (six pellets hitting one wall are one sound), and a loudness
/// budget that the sounding voices share, each counted as its peak fading over its length. Small
/// sounds may only fill part of the budget, so a blast always finds room. Allocates nothing.
/// </summary>
public sealed class VoiceLimiter
{
    private readonly (string Name, double Start, double End, float Peak, bool Loud)[] _voices;
    private int _count;

    public VoiceLimiter(int maxVoices = 12) => _voices = new (string, double, double, float, bool)[Math.Max(1, maxVoices)];

    public int MaxVoices => _voices.Length;
    public int MaxPerSound { get; init; } = 3;

    /// <summary>Seconds within which a second start of the same sound is dropped.</summary>
    public double MinGap { get; init; } = 0.035;

    /// <summary>The summed peaks of the sounding voices that the mix may reach: 1 is full scale.</summary>
    public float Budget { get; init; } = 0.95f;

    /// <summary>The part of <see cref="Budget"/> that small sounds may fill; the rest is kept for blasts and shots.</summary>
    public float SmallBudget { get; init; } = 0.45f;

    /// <summary>
    /// The gain, 0..1, that a voice of <paramref name="peak"/> may start with at <paramref name="now"/>;
    /// 0 when it must not play. A voice that plays is counted until it ends.
    /// </summary>
    /// <param name="loud">A blast or a shot, which may use the whole budget.</param>
    public float Admit(string name, double now, double seconds, float peak, bool loud = false)
    {
        var same = 0;
        var loudness = 0.0;
        var small = 0.0;
        for (var i = _count - 1; i >= 0; i--)
        {
            var voice = _voices[i];
            if (voice.End <= now)
            {
                _voices[i] = _voices[--_count];
                continue;
            }
            // Counted at its full peak when it starts, then less and less until it ends.
            var weight = voice.Peak * Math.Clamp((voice.End - now) / (voice.End - voice.Start), 0.0, 1.0);
            loudness += weight;
            if (!voice.Loud) small += weight;
            if (!string.Equals(voice.Name, name, StringComparison.Ordinal)) continue;
            same++;
            if (now - voice.Start < MinGap) return 0f;
        }
        if (same >= MaxPerSound || _count >= _voices.Length || peak <= 0f) return 0f;
        var room = loud ? Budget - loudness : Math.Min(Budget - loudness, SmallBudget - small);
        var gain = (float)Math.Min(1.0, room / peak);
        // Squeezed too far it would only be a murmur under the others: better left out.
        if (gain < 0.2f) return 0f;
        _voices[_count++] = (name, now, now + seconds, peak * gain, loud);
        return gain;
    }
}
