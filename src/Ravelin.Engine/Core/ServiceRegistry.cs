namespace Ravelin.Engine.Core;

/// <summary>
/// The long-lived objects of one engine runtime (the game's managers and services), found by the
/// type they were registered under. Each runtime has its own, so two runtimes in one process (two
/// test hosts side by side) never see each other's managers.
/// </summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>Makes <paramref name="service"/> the one registered under <typeparamref name="T"/>; a later registration replaces it.</summary>
    public void Add<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>Removes the registration under <typeparamref name="T"/> only while it is still <paramref name="service"/>.</summary>
    public void Remove<T>(T service) where T : class
    {
        if (services.TryGetValue(typeof(T), out object? current) && ReferenceEquals(current, service)) services.Remove(typeof(T));
    }

    /// <summary>What is registered under <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>() where T : class => services.TryGetValue(typeof(T), out object? s) ? (T)s : null;

    /// <summary>What is registered under <typeparamref name="T"/>, registering a new one first when there is none.</summary>
    public T GetOrAdd<T>() where T : class, new()
    {
        if (Find<T>() is { } found) return found;
        var made = new T();
        Add(made);
        return made;
    }
}
