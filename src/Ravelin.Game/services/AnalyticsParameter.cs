namespace Ravelin.Game.services;

/// <summary>
/// One parameter of an analytics event: a name and exactly one value, text, 64-bit integer or
/// double. An <see cref="int"/> argument picks the integer constructor; pass a double explicitly
/// where the event wants one.
/// </summary>
public sealed record AnalyticsParameter
{
    public AnalyticsParameter(string name, string value)
    {
        this.name = name;
        kind = AnalyticsParameterKind.Text;
        textValue = value;
    }

    public AnalyticsParameter(string name, long value)
    {
        this.name = name;
        kind = AnalyticsParameterKind.Integer;
        integerValue = value;
    }

    public AnalyticsParameter(string name, double value)
    {
        this.name = name;
        kind = AnalyticsParameterKind.Double;
        doubleValue = value;
    }

    public string name { get; }
    public AnalyticsParameterKind kind { get; }

    /// <summary>The value when <see cref="kind"/> is text, otherwise null.</summary>
    public string? textValue { get; }

    public long integerValue { get; }
    public double doubleValue { get; }
}
