using Engine;
using Engine.Injection;
using Vesk.Tools.Merge.Scripts;

/// <summary>The overlay of the first two levels.</summary>
public sealed class TutorialController : Behaviour
{
    [Inject] public MergeManager? MergeManager;
    [Inject] public GameDirector? GameDirector;
}
