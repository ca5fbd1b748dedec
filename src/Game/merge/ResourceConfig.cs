using Vesk.Tools.Merge.Scripts;

/// <summary>The configuration of a resource: nothing beyond an <see cref="ItemConfig"/>.</summary>
public sealed class ResourceConfig : ItemConfig
{
}
