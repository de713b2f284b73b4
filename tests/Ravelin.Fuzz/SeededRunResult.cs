namespace Ravelin.Fuzz;

/// <summary>What a seeded run did: inputs fed, findings (the first few in full, each with its input in base 64) and time taken.</summary>
public sealed record SeededRunResult(int Inputs, int Found, IReadOnlyList<string> Findings, TimeSpan Elapsed);
