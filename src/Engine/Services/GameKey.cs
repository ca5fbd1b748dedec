namespace Engine.Services;

/// <summary>The keys the game listens to. Enter and Alt stand for either key of the pair on the keyboard.</summary>
public enum GameKey
{
    R,
    Enter,
    Space,
    Escape,
    F11,
    Alt,
    M,
}
