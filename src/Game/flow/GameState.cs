/// <summary>
/// Phases of play; GameStates.SetStateShooting acts only while this is Merging.
/// </summary>
public enum GameState
{
    Waiting = 0,
    Merging = 10,
    Shooting = 20,
    Menu = 30,
    NewItemPanel = 40,
}
