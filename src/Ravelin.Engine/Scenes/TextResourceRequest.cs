namespace Ravelin.Engine.Scenes;

/// <summary>Asynchronous load of a packaged text resource, with its progress.</summary>
public sealed class TextResourceRequest : AsyncOperation
{
    private readonly ITextRead read;

    internal TextResourceRequest(string path, ITextRead read)
    {
        this.path = path;
        this.read = read;
    }

    public string path { get; }

    /// <summary>The text once done; null if it could not be read (see <see cref="error"/>).</summary>
    public string? text { get; private set; }

    public string? error { get; private set; }

    internal override void Step()
    {
        if (isDone) return;
        read.Poll();
        progress = Math.Clamp(read.Progress, 0, 1);
        if (!read.IsComplete) return;
        text = read.Text;
        error = read.Error;
        progress = 1;
        isDone = true;
    }
}
