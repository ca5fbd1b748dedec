using System.Numerics;

/// <summary>Where and how the board's sounds play: the board fills the middle of the screen, so they sound from the centre.</summary>
public static class BoardSound
{
    public static readonly Vector3 Place = Vector3.Zero;

    /// <summary>Each level made sounds two semitones higher than the one before, up to an octave.</summary>
    public static float MergePitch(int levelMade) => MathF.Pow(2f, Math.Clamp(levelMade - 2, 0, 6) * 2f / 12f);
}
