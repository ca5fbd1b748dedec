namespace Engine.Injection;

/// <summary>Marks a field that the scene's container fills from its registrations when the scene begins.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class InjectAttribute : Attribute
{
}
