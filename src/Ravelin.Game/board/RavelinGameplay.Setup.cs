using Ravelin.Engine.Core;
using Ravelin.Game.content;
using Ravelin.Game.daily;
using Ravelin.Game.services;

namespace Ravelin.Game.board;

public sealed partial class RavelinGameplay
{
    /// <summary>Sets up a round on this board: title, shuffled tiles, resume, start events.</summary>
    public void LoadLevel(Level level, int levelIndex, bool isDailyChallenge)
    {
        currLevel = level;
        this.levelIndex = levelIndex;
        this.isDailyChallenge = isDailyChallenge;
        normalLevelBackground.SetActive(!isDailyChallenge);
        dailyChallengeBackground.SetActive(isDailyChallenge);
        if (isDailyChallenge)
        {
            currentLevelText.SetText("DAILY CHALLENGE");
            levelCompleteScreen.SetAsDailyChallenge();
            DailyChallengeManager.instance?.OnDailyChallengeStarted();
        }
        else
        {
            currentLevelText.SetText("ROUND " + (levelIndex + 1));
            levelCompleteScreen.SetAsLevel(levelIndex + 1);
        }
        currentLevelText.Pulse();
        coins.RefreshCoinsText();
        skipButton.gameObject.SetActive(!isDailyChallenge && packRound == null);
        previousDCButton?.SetActive(isDailyChallenge && HasPreviousDailyChallenge());
        Word[] pool = ConstructWordPool(level);
        Shuffle(pool, randomSource);
        ConstructWordGrid(pool);
        round = new RoundModel(pool, level.wordGroups.Select(g => g.name));
        // A round put back from its store has been started before: its start is not logged again.
        // A pack round is no round of the sequence: it is neither kept nor logged, and walks no one through.
        if (packRound == null && !TryResume(pool)) LogLevelStart();
        ShowVeryBigHintAttention();
        if (!isDailyChallenge && packRound == null)
        {
            Walkthrough?.TryStartOnboarding();
            if ((levelIndex + 1) % 8 == 0) currentLevelText.ShowHardLabel();
        }
        hintText.SetColour(isDailyChallenge);
    }

    /// <summary>However the round goes (home, game over, quitting), a daily round that leaves the screen stops the day's clock.</summary>
    protected override void OnDestroy()
    {
        if (isDailyChallenge) Runtime.Registry.Find<DailyChallengeManager>()?.HasLeftGame();
    }

    /// <summary>Word j of group i goes to place 4·i + j.</summary>
    public static Word[] ConstructWordPool(Level level)
    {
        var pool = new Word[TOTAL_WORD_GROUPS * WORD_GROUP_LENGTH];
        // The exact counts of groups and words are enforced so that the fixed array of sixteen is
        // filled without gaps or overruns.
        if (level.wordGroups.Count != TOTAL_WORD_GROUPS) throw new InvalidOperationException($"a round needs {TOTAL_WORD_GROUPS} groups, not {level.wordGroups.Count}");
        for (int i = 0; i < TOTAL_WORD_GROUPS; i++)
        {
            WordGroup g = level.wordGroups[i];
            if (g.words.Count != WORD_GROUP_LENGTH) throw new InvalidOperationException($"group \"{g.name}\" needs {WORD_GROUP_LENGTH} words, not {g.words.Count}");
            for (int j = 0; j < WORD_GROUP_LENGTH; j++) pool[WORD_GROUP_LENGTH * i + j] = new Word(g.words[j], g.name);
        }
        return pool;
    }

    /// <summary>For each place i in turn, swaps in a uniformly drawn place from i to the end.</summary>
    public static void Shuffle(Word[] pool, IRandomSource random)
    {
        for (int i = 0; i < pool.Length; i++)
        {
            // The range starts at i so that a word may stay where it is; leaving i out would make
            // some orders impossible. The upper bound is exclusive, so the last place draws
            // itself. The same seed and pool give the same board.
            int j = random.Range(i, pool.Length);
            (pool[i], pool[j]) = (pool[j], pool[i]);
        }
    }

    private void ConstructWordGrid(Word[] pool)
    {
        tiles.Clear();
        foreach (Word w in pool)
        {
            if (dummyTiles.ContainsKey(w)) throw new InvalidOperationException($"the word \"{w.word}\" stands twice in group \"{w.group}\"");
            Tile dummy = tileTemplate(dummyTileHolder.gameObject);
            dummy.gameObject.name = "Dummy Tile (" + w.word + ")";
            dummy.SetWord(w);
            dummyTiles[w] = dummy;
            Tile tile = tileTemplate(tileHolder);
            tile.gameObject.name = "Tile (" + w.word + ")";
            tile.SetOnTileSelectedCallback(OnTileSelected);
            tile.SetOnTileSelectedPointerUpCallback(OnTileSelectedPointerUp);
            tile.SetOnTileDeselectedCallback(OnTileDeselected);
            tile.SetWord(w);
            tiles[w] = tile;
        }
        float f = GetMinimumFontSize(tiles.Values);
        foreach (Word w in pool)
        {
            foreach (Tile t in new[] { tiles[w], dummyTiles[w] })
            {
                t.DisableFontAutoSizing();
                t.SetFontSize(f);
            }
        }
        dummyTileHolder.ForceRebuild();
        foreach (Word w in pool) tiles[w].SetLocalPosition(dummyTiles[w].GetLocalPosition());
    }

    /// <summary>The fitted size of the longest word: every tile shows its word at that one size.</summary>
    public static float GetMinimumFontSize(IEnumerable<Tile> all)
    {
        // Fitted sizes of 30, 24 and 28 give 24. An empty sequence returns positive infinity.
        float min = float.PositiveInfinity;
        foreach (Tile t in all)
        {
            t.ForceFontRebuild();
            min = MathF.Min(min, t.GetFontSize());
        }
        return min;
    }

    private void LogLevelStart()
    {
        AnalyticsParameter[] parameters = GetLevelParameters(currLevel!);
        AnalyticsService? analytics = AnalyticsService.instance;
        analytics?.LogEvent(AnalyticsService.EVENT_LEVEL_START, parameters);
        // The band event is an extra one with the same parameters, sent only when RoundBands has a
        // name for this round.
        if (RoundBands.GetEventName(start: true, isDailyChallenge, levelIndex) is { } band) analytics?.LogEvent(band, parameters);
    }

    /// <summary>
    /// The round label used by analytics, from the index the round was started with: a daily round
    /// played across midnight still names its own day, not the new one.
    /// </summary>
    public string GetRoundEventString() => isDailyChallenge ? RoundLabels.Daily(levelIndex) : RoundLabels.Standard(levelIndex);

    /// <summary>
    /// Unlike the optional managers elsewhere in this class, GameManager.instance must exist here,
    /// because its GetTopic is passed on as a callback.
    /// </summary>
    public AnalyticsParameter[] GetLevelParameters(Level level) =>
        LevelParameters.ForRound(GetRoundEventString(), level, GameManager.instance!.GetTopic);
}
