using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Widgets;

namespace Ravelin.Tests.Engine.Widgets;

public class TextLabelTests
{
    // Bold 20-unit text on the fixed-width measurer: 13 units a character.
    private const float CharWidth = 13;

    [Theory]
    // Filled line by line, the last word is left alone; balanced, the two lines come out even.
    [InlineData("Select 4 tiles that are linked", 23, false, new[] { "Select 4 tiles that are", "linked" })]
    [InlineData("Select 4 tiles that are linked", 23, true, new[] { "Select 4 tiles", "that are linked" })]
    [InlineData("Not a group - try again", 20, true, new[] { "Not a group", "- try again" })]
    // Balancing never adds a line, nor splits the one word that was too long for its own.
    [InlineData("Hint: Murmurations", 12, true, new[] { "Hint:", "Murmurations" })]
    public void Balanced_wrapping_evens_out_the_lines_without_adding_one(string text, int widthInCharacters, bool balance, string[] lines)
    {
        using var host = new TestHost();
        TextLabel? label = null;
        host.LoadScene("s", scene =>
        {
            var o = new GameObject("label", scene);
            o.transform.SetAnchor(Vector2.Zero, new Vector2(widthInCharacters * CharWidth, 200));
            label = o.AddComponent<TextLabel>();
            label.fontSize = 20;
            label.wrap = true;
            label.balanceLines = balance;
            label.text = text;
        });
        Assert.Equal(lines, label!.Lines);
        Assert.True(label.Fits);
    }
}
