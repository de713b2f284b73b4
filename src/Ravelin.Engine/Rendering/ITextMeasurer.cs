namespace Ravelin.Engine.Rendering;

/// <summary>Measures one line of text; the height of a line is its font size.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontWeight weight);

    /// <summary>Whether the fonts draw this character as itself (not as a stand-in such as '?').</summary>
    bool CanDraw(char c);
}
