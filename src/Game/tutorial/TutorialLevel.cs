using Engine;

/// <summary>Keeps the tutorial and its two highlights at hand for authored bindings of a tutorial level.</summary>
public sealed class TutorialLevel : Component
{
    public TutorialController? TutorialController;
    public MaskController? MaskFrom;
    public MaskController? MaskTo;

    public void Init(TutorialController tutorialController)
    {
        TutorialController = tutorialController;
        MaskFrom = tutorialController.MaskFrom;
        MaskTo = tutorialController.MaskTo;
    }
}
