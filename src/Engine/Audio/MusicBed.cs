namespace Engine.Audio;

/// <summary>
/// A short chord loop played under the game: a soft pad per bar, a bass note on the strong beats,
/// a plucked arpeggio in eighths and a light shaker on the off-beats. Notes are MIDI numbers (60 is middle C).
/// </summary>
public sealed class MusicBed
{
    public float Tempo = 84f;
    public int BeatsPerBar = 4;

    /// <summary>One chord per bar, lowest note first; the loop is as many bars long as there are chords.</summary>
    public required List<List<int>> Chords;

    /// <summary>The loudest sample of the rendered loop; the bed stays well under the effects.</summary>
    public float Peak = 0.22f;

    public float PadGain = 0.5f;
    public float BassGain = 0.6f;
    public float PluckGain = 0.35f;
    public float ShakerGain = 0.08f;

    public int Seed = 7;

    public float SecondsPerBeat => 60f / Tempo;
    public float LoopSeconds => Chords.Count * BeatsPerBar * SecondsPerBeat;
}
