namespace Game.Tests.Flow;

/// <summary>The save holder is static: every test that touches it runs in this one serial collection.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SaveLoadCollection
{
    public const string Name = "SaveLoad";
}
