namespace Ravelin.Bench;

/// <summary>One line of the results table.</summary>
public sealed record BenchRow(string What, double Value, string Unit, string Against);
