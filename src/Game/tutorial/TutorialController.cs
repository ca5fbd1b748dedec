using Engine;
using Engine.Injection;
using Vesk.Tools.Merge.Scripts;

/// <summary>The overlay of the first two levels.</summary>
public sealed class TutorialController : Behaviour
{
    [Inject] public MergeManager? MergeManager;
    [Inject] public GameDirector? GameDirector;

    /// <summary>First level: from the board to the hero. The briefcase asks for it each time its lid has opened.</summary>
    public void Step1()
    {
    }

    /// <summary>Second level: from one cell to another. The briefcase asks for it each time its lid has opened.</summary>
    public void Step3()
    {
    }
}
