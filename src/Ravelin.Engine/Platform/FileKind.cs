namespace Ravelin.Engine.Platform;

/// <summary>What a path names, the entry itself and not what a link points at.</summary>
public enum FileKind
{
    None,
    Regular,
    Directory,
    Link,
    /// <summary>A FIFO, a device, a socket, or an entry that cannot be looked at.</summary>
    Other,
}
