namespace Engine.Audio;

/// <summary>White noise in -1..1 from a seed (xorshift), so synthesis never touches the game's random numbers.</summary>
public sealed class NoiseSource(int seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : (uint)seed * 2654435761u | 1u;

    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / (float)uint.MaxValue * 2f - 1f;
    }
}
