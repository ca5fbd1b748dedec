using Engine;
using Vesk.Tools.Merge.Scripts;

/// <summary>Loads a stage's board layout from a path made from the stage's name, when the stage has none authored.</summary>
public sealed class StageResorcesLoader : Component
{
    public void LoadGridState(Stage stage)
    {
        if (stage.InitialGridState != null) return;
        stage.InitialGridState = Scene.Services.Resources.Load<GridState>(GridStatePath(stage.Name));
    }

    /// <summary>"Stage 7(Clone)" answers "GridStates/Level7_GridState".</summary>
    public static string GridStatePath(string stageName)
    {
        var name = stageName.Replace("Stage ", "Level", StringComparison.Ordinal);
        name += "_GridState";
        name = name.Replace("(Clone)", "", StringComparison.Ordinal);
        return "GridStates/" + name;
    }
}
