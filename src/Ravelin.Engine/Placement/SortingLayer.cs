using Ravelin.Engine.Core;

namespace Ravelin.Engine.Placement;

/// <summary>Draws its subtree on its own layer: above every layer of a lower order, and above the order-0 scene content.</summary>
public sealed class SortingLayer : Component
{
    public int sortingOrder { get; set; }
}
