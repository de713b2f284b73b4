namespace Ravelin.Game.persistence;

/// <summary>Additions to saved balances and counts: at the end of the 32-bit range they stop there rather than wrap to a negative number.</summary>
public static class Saturating
{
    public static int Add(int value, int amount) => (int)Math.Clamp((long)value + amount, int.MinValue, int.MaxValue);
}
