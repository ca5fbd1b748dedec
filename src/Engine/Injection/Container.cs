/*
 * Maps types to single instances and copies them into marked fields by reflection. Register fills
 * a per-container dictionary that Resolve and Inject read, so registrations must come before
 * either. The scan for marked fields runs through a static cache shared by all containers, keyed
 * by the target's runtime type.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Engine.Services;

namespace Engine.Injection;

/// <summary>Single instances by type, and the filling of fields marked with <see cref="InjectAttribute"/>.</summary>
public sealed class Container
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> MarkedFields = new();
    private readonly Dictionary<Type, object> _instances = new();

    public void Register<T>(T instance) where T : class => Register(typeof(T), instance);

    public void Register(Type type, object instance)
    {
        if (!type.IsInstanceOfType(instance))
            throw new ArgumentException($"{instance.GetType().Name} cannot be registered as {type.Name}.", nameof(instance));
        // Registering the same type again replaces the earlier instance, but fields already
        // injected keep the old one.
        _instances[type] = instance;
    }

    public T Resolve<T>() where T : class =>
        _instances.TryGetValue(typeof(T), out var instance)
            ? (T)instance
            : throw new InvalidOperationException($"Nothing is registered as {typeof(T).Name}.");

    /// <summary>Fills every marked field of <paramref name="target"/>; a field with no registration is left as it is and logged.</summary>
    public void Inject(object target, ILog? log = null)
    {
        foreach (var field in MarkedFields.GetOrAdd(target.GetType(), FindMarkedFields))
        {
            // The lookup uses the field's declared type exactly: an instance registered only as
            // its class does not fill a field typed as its interface.
            if (_instances.TryGetValue(field.FieldType, out var instance)) field.SetValue(target, instance);
            else log?.Warning($"Nothing registered as {field.FieldType.Name} for {target.GetType().Name}.{field.Name}");
        }
    }

    private static FieldInfo[] FindMarkedFields(Type type)
    {
        var fields = new List<FieldInfo>();
        // Reflection does not return a base class's private fields from a derived type, so each
        // level is walked; DeclaredOnly keeps inherited fields from being listed twice.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (field.IsDefined(typeof(InjectAttribute), inherit: false)) fields.Add(field);
        }
        return fields.ToArray();
    }
}
