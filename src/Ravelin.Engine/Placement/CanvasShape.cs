namespace Ravelin.Engine.Placement;

/// <summary>Which way the design canvas stands: taller than wide, or wider than tall.</summary>
public enum CanvasShape
{
    Portrait,
    Landscape,
}
