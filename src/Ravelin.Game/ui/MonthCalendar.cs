using System.Globalization;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.ui;

/// <summary>
/// One month as a grid of days, weeks from Monday: the days it is told are marked stand out, today
/// is ringed, days to come are dimmed and cells outside the month are hidden. It works out only
/// where each day falls.
/// </summary>
public sealed class MonthCalendar : Component
{
    public const int WEEKS = 6;
    public const int DAYS_PER_WEEK = 7;

    public TextLabel monthText { get; set; } = null!;

    /// <summary>Seven per week, Monday first, six weeks; each with its day's label as <see cref="dayTexts"/> at the same index.</summary>
    public Image[] dayCells { get; set; } = [];
    public TextLabel[] dayTexts { get; set; } = [];

    public Colour markedColour { get; set; } = Colour.White;
    public Colour markedTextColour { get; set; } = Colour.Black;
    public Colour dayTextColour { get; set; } = Colour.White;
    public Colour futureTextColour { get; set; } = Colour.White;
    public Colour todayOutlineColour { get; set; } = Colour.White;

    protected override void Start() => RequireReferences((nameof(monthText), monthText));

    /// <summary>The grid place of a month's first day: 0 for a Monday, 6 for a Sunday.</summary>
    public static int FirstCellOf(int year, int month) => ((int)new DateOnly(year, month, 1).DayOfWeek + 6) % DAYS_PER_WEEK;

    public void Show(int year, int month, IReadOnlySet<DateOnly> marked, DateOnly today)
    {
        var first = new DateOnly(year, month, 1);
        monthText.text = first.ToString("MMMM yyyy", CultureInfo.InvariantCulture);
        int offset = FirstCellOf(year, month), days = DateTime.DaysInMonth(year, month);
        for (int i = 0; i < dayCells.Length; i++)
        {
            int d = i - offset + 1;
            bool inMonth = d >= 1 && d <= days;
            dayCells[i].gameObject.SetActive(inMonth);
            if (!inMonth) continue;
            var day = new DateOnly(year, month, d);
            bool isMarked = marked.Contains(day);
            dayCells[i].colour = isMarked ? markedColour : Colour.Transparent;
            dayCells[i].outlineColour = day == today ? todayOutlineColour : Colour.Transparent;
            TextLabel text = dayTexts[i];
            text.text = d.ToString(CultureInfo.InvariantCulture);
            text.colour = isMarked ? markedTextColour : day > today ? futureTextColour : dayTextColour;
        }
    }
}
