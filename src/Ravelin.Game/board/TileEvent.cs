namespace Ravelin.Game.board;

/// <summary>An event that carries the tile; listeners are only ever added.</summary>
public sealed class TileEvent
{
    private readonly List<Action<Tile>> listeners = new();

    public void AddListener(Action<Tile> listener) => listeners.Add(listener);

    public void Invoke(Tile tile)
    {
        // By index: a listener may add another while the event runs.
        for (int i = 0; i < listeners.Count; i++) listeners[i](tile);
    }
}
