/*
 * Pointer actions for injection: each first sets the position, then Press or Release adds its
 * left-button event.
 */
namespace Engine.Desktop.Input;

public enum PointerAction
{
    Move,
    Press,
    Release,
}
