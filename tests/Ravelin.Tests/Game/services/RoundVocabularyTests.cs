/*
 * Checks the event names that RoundBands gives for a round index and the labels from RoundLabels.
 * Both take zero-based indexes and show one-based numbers, which is where the edges tested here
 * come from.
 */
using Ravelin.Game.services;

namespace Ravelin.Tests.Game.services;

public class RoundVocabularyTests
{
    /// <summary>
    /// Index 199 is round 200 and still in the first band, while index 200 is round 201 and opens
    /// the next. Index 1000 lies in band 1000 / 200 = 5, hence 1001 to 1200. Below 0 and from 2000
    /// up there is no event.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, "level_start_1_to_200")]
    [InlineData(true, false, 199, "level_start_1_to_200")]
    [InlineData(true, false, 200, "level_start_201_to_400")]
    [InlineData(true, false, 1000, "level_start_1001_to_1200")]
    [InlineData(true, false, 1999, "level_start_1801_to_2000")]
    [InlineData(true, false, 2000, null)]
    [InlineData(true, false, -1, null)]
    [InlineData(false, false, 1200, "level_end_1201_to_1400")]
    [InlineData(true, true, 0, "level_start_daily_1_to_200")]
    [InlineData(false, true, 199, "level_end_daily_1_to_200")]
    [InlineData(false, true, 1200, "level_end_daily_1201_to_1400")]
    [InlineData(false, true, 2000, null)]
    public void Band_event_follows_the_index_in_steps_of_200_and_stops_at_2000(bool start, bool daily, int index, string? expected) =>
        Assert.Equal(expected, RoundBands.GetEventName(start, daily, index));

    [Fact]
    public void Every_band_of_every_block_names_its_own_range()
    {
        foreach (bool start in new[] { true, false })
        foreach (bool daily in new[] { false, true })
        for (int band = 0; band < 10; band++)
        {
            // For band 6 this gives 1201 to 1400, tried at both ends, index 1200 and index 1399.
            string expected = $"level_{(start ? "start" : "end")}_{(daily ? "daily_" : "")}{band * 200 + 1}_to_{band * 200 + 200}";
            Assert.Equal(expected, RoundBands.GetEventName(start, daily, band * 200));
            Assert.Equal(expected, RoundBands.GetEventName(start, daily, band * 200 + 199));
        }
    }

    [Theory]
    [InlineData(false, 0, "Round 1")]
    [InlineData(false, 41, "Round 42")]
    [InlineData(true, 0, "Daily Challenge Day 1")]
    [InlineData(true, 41, "Daily Challenge Day 42")]
    public void Round_label_is_the_prefix_and_the_one_based_number(bool daily, int index, string expected) =>
        Assert.Equal(expected, daily ? RoundLabels.Daily(index) : RoundLabels.Standard(index));
}
