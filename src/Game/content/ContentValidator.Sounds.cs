/*
 * Checks the sound presets, their layers and the music. CheckSounds goes through the presets in
 * order, sends each layer to CheckLayer, then makes sure each name in SoundNames.All has a preset,
 * and ends with CheckMusic. Problems are collected through Add, so a bad layer does not hide those
 * after it.
 */
using Engine.Audio;

public sealed partial class ContentValidator
{
    private void CheckSounds()
    {
        var path = GameAssets.Sounds;
        var asset = Load<SoundListAsset>(path);
        if (asset == null) return;
        var presets = asset.Sounds;
        for (var i = 0; i < presets.Count; i++)
        {
            var place = $"$.Sounds[{i}]";
            var preset = presets[i];
            if (string.IsNullOrWhiteSpace(preset.Name)) Add(path, place + ".Name", "a sound needs a name.");
            // The search starts at 0, so the message names the first preset that has the name.
            // That one is kept, and the later ones are called unused.
            for (var j = 0; j < i; j++)
            {
                if (presets[j].Name != preset.Name) continue;
                Add(path, place, $"never used: $.Sounds[{j}] is already called \"{preset.Name}\".");
                break;
            }
            // The negated pattern also catches NaN, which fits no range.
            if (preset.Peak is not (> 0f and <= SoundPreset.MaxPeak)) Add(path, place + ".Peak", $"the peak must be above 0 and at most {SoundPreset.MaxPeak}.");
            if (preset.Layers.Count == 0) Add(path, place + ".Layers", "a sound needs at least one layer.");
            for (var l = 0; l < preset.Layers.Count; l++) CheckLayer(path, $"{place}.Layers[{l}]", preset.Layers[l]);
        }
        foreach (var name in SoundNames.All)
        {
            var found = false;
            for (var i = 0; i < presets.Count && !found; i++) found = presets[i].Name == name;
            if (!found) Add(path, "$.Sounds", $"no sound called \"{name}\": the game asks for it.");
        }
        CheckMusic(path, asset.Music);
    }

    private void CheckLayer(string path, string place, SoundLayer layer)
    {
        // Noise may have a frequency of 0, while the other waveforms may not. A negative frequency
        // is reported for noise as well, by the next test.
        if (layer.Wave != Waveform.Noise && layer.Frequency <= 0f) Add(path, place + ".Frequency", "an oscillator needs a frequency above 0 Hz.");
        if (layer.Frequency < 0f || layer.FrequencyEnd < 0f || layer.LowPass < 0f || layer.LowPassEnd < 0f || layer.HighPass < 0f)
            Add(path, place, "frequencies cannot be negative.");
        // These three tests form a chain: the length and end are judged only when no time is
        // negative, because a negative part would make those sums misleading.
        if (layer.Delay < 0f || layer.Attack < 0f || layer.Decay < 0f || layer.Hold < 0f || layer.Release < 0f)
            Add(path, place, "times cannot be negative.");
        else if (layer.Length <= 0f) Add(path, place, "the envelope has no length: give it an attack, decay, hold or release.");
        else if (layer.End > 10f) Add(path, place, "a sound effect longer than 10 s is a mistake.");
        if (layer.Sustain is < 0f or > 1f) Add(path, place + ".Sustain", "the sustain level is 0..1.");
        if (layer.Gain is < 0f or > 1f) Add(path, place + ".Gain", "the gain is 0..1.");
        if (layer.TremoloDepth is < 0f or > 1f) Add(path, place + ".TremoloDepth", "the tremolo depth is 0..1.");
    }

    private void CheckMusic(string path, MusicBed music)
    {
        if (music.Tempo is < 30f or > 240f) Add(path, "$.Music.Tempo", "the tempo is 30 to 240 beats a minute.");
        if (music.BeatsPerBar is < 2 or > 8) Add(path, "$.Music.BeatsPerBar", "a bar has 2 to 8 beats.");
        if (music.Peak is not (> 0f and <= 0.5f)) Add(path, "$.Music.Peak", "the music's peak must be above 0 and at most 0.5: it plays under the effects.");
        if (music.Chords.Count == 0) Add(path, "$.Music.Chords", "the loop needs at least one chord.");
        for (var i = 0; i < music.Chords.Count; i++)
        {
            var chord = music.Chords[i];
            if (chord.Count < 2) Add(path, $"$.Music.Chords[{i}]", "a chord needs at least two notes.");
            // Both ends are allowed: notes 24 and 108 pass, 23 and 109 are reported, each at its
            // own index in the chord.
            for (var n = 0; n < chord.Count; n++)
                if (chord[n] is < 24 or > 108) Add(path, $"$.Music.Chords[{i}][{n}]", "notes are MIDI numbers from 24 to 108.");
        }
    }
}
