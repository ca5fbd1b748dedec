namespace Engine;

/// <summary>A component that sets itself back to how it was built when its pooled object is spawned again.</summary>
public interface IReusable
{
    /// <summary>Called on every such component of a reused copy, after it is placed and before it is activated.</summary>
    void OnReuse();
}
