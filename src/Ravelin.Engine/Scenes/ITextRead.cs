namespace Ravelin.Engine.Scenes;

/// <summary>A read of one packaged text file in progress.</summary>
public interface ITextRead
{
    /// <summary>Called once per frame by the request that owns the read.</summary>
    void Poll();

    bool IsComplete { get; }
    float Progress { get; }
    string? Text { get; }
    string? Error { get; }
}
