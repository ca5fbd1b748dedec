using System.Numerics;

namespace Engine.Audio;

/// <summary>One sound that was played: what, where, how loud and fast, and when (seconds of the recorder's clock).</summary>
public readonly record struct PlayedSound(string Name, Vector3 Position, float Volume, float Pitch, double Time);
