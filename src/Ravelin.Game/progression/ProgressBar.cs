using System.Collections;
using System.Numerics;
using Ravelin.Engine.Core;
using Ravelin.Engine.Rendering;
using Ravelin.Engine.Timing;
using Ravelin.Engine.Widgets;

namespace Ravelin.Game.progression;

/// <summary>
/// How far the player is into the current level of eight rounds: a fill in eighths, "N / 8 Rounds",
/// badges for this level and the next, and the rank display. It jumps to a count, animates from one
/// count to another (sweeping through full bars and switching the badges at each level gained), or
/// sways the nearly full bar to announce that the next round completes a level.
/// </summary>
public sealed class ProgressBar : Component
{
    public const float TIME_TO_FILL = 1.0f;

    /// <summary>The particle holder's anchored x at a full bar: the bar's width in the layouts that carry it.</summary>
    public const float FULL_BAR_PARTICLE_X = 257.5f;

    private const float SwayPeakMin = 0.915f;
    private const float SwayPeakMax = 0.95f;
    private const float SparkleFromFill = 0.95f;

    public TextLabel? rankProgress { get; set; }
    public Image? barImage { get; set; }
    public ProgressLevel? currentLevel { get; set; }
    public ProgressLevel? nextLevel { get; set; }
    public RankDisplay? rankDisplay { get; set; }
    public GameObject? particleAnimationHolder { get; set; }
    public ParticleEmitter? particleHolder { get; set; }
    public Animator? sparkleAnimator { get; set; }
    public ParticleEmitter? nextLevelParticleSystem { get; set; }

    /// <summary>An animated fill is running; another request meanwhile is dropped.</summary>
    public bool isFillAnimationActive { get; private set; }

    // The sway: the value the physics step writes, where it heads, and how far into the current swing.
    private float currentValue;
    private float targetValue;
    private float lerpTime;
    private bool shouldLerpBar;
    private bool shouldLerpUp;
    private readonly Random random = new();

    private float barFill
    {
        get => barImage?.fillAmount ?? 0;
        set
        {
            if (barImage != null) barImage.fillAmount = value;
        }
    }

    /// <summary>The share of the current level done after <paramref name="rounds"/>: 0 right after a level, 0.875 one round before the next.</summary>
    private static float FillOf(RankManager ranks, int rounds) => Math.Clamp(ranks.GetRoundsIntoLevel(rounds) * 0.125f, 0, 1);

    public void InstantlyFillBar(int roundsComplete)
    {
        if (RankManager.instance is not { } ranks) return;
        float fill = FillOf(ranks, roundsComplete);
        barFill = fill;
        SetRankAndLevelsBasedOnPoints(ranks, roundsComplete);
        SetProgressTextFromFillAmount(fill);
    }

    /// <summary>Animates the round just completed: from one round fewer to <paramref name="roundsComplete"/>.</summary>
    public void SetLevelProgress(int roundsComplete) => SetLevelProgress(roundsComplete - 1, roundsComplete);

    /// <summary>Animates from one count to a later one, one pass per level gained plus the last.</summary>
    public void SetLevelProgress(int previousRounds, int currentRounds)
    {
        if (RankManager.instance is not { } ranks) return;
        int levels = ranks.GetCompleteLevelsCount(previousRounds, currentRounds);
        StartSequence(FillBar(ranks, FillOf(ranks, previousRounds), FillOf(ranks, currentRounds), levels, previousRounds, currentRounds));
    }

    public void StartNextLevelFillAnimation() => StartSequence(LerpBackAndForth());

    public void ShowNextLevelParticles()
    {
        if (nextLevelParticleSystem == null) return;
        nextLevelParticleSystem.gameObject.SetActive(true);
        nextLevelParticleSystem.Play();
    }

    protected override void FixedUpdate()
    {
        if (shouldLerpBar) barFill = currentValue;
    }

    private IEnumerator FillBar(RankManager ranks, float from, float to, int levels, int previousRounds, int currentRounds)
    {
        if (isFillAnimationActive) yield break;
        isFillAnimationActive = true;
        particleAnimationHolder?.SetActive(false);
        SetRankAndLevelsBasedOnPoints(ranks, previousRounds);
        barFill = from;
        SetProgressTextFromFillAmount(from);
        yield return new WaitForSeconds(0.5f);

        // A fill that ends on an empty bar spends its whole time on the passes that fill.
        float duration = levels == 0 || to == 0 ? TIME_TO_FILL : TIME_TO_FILL / (levels + 1);
        for (int pass = 0; pass <= levels; pass++)
        {
            particleAnimationHolder?.SetActive(true);
            bool isLast = pass == levels;
            float a = pass == 0 ? from : 0, b = isLast ? to : 1;
            // A bar that already shows the pass's end has nothing to animate.
            float elapsed = barFill == b ? duration : 0;
            // A hurried show ends each pass at once: the fill waits for frames, which hurrying does not skip.
            while (elapsed < duration && !Runtime.Sequences.IsHurrying)
            {
                float fill = a + (b - a) * Math.Clamp(elapsed / duration, 0, 1);
                barFill = fill;
                if (particleHolder != null) particleHolder.transform.anchoredPosition = new Vector3(FULL_BAR_PARTICLE_X * fill, 0, 0);
                SetProgressTextFromFillAmount(fill);
                if (fill >= SparkleFromFill && b == 1) sparkleAnimator?.Play("PlaySparkles");
                elapsed += Time.deltaTime;
                yield return null;
            }
            // A completed level empties the bar.
            barFill = isLast ? b : 0;
            SetProgressTextFromFillAmount(barFill);
            SetRankAndLevelsBasedOnPoints(ranks, levels == 0
                ? currentRounds
                : (int)Math.Floor(previousRounds + (currentRounds - previousRounds) * Math.Min((pass + 1f) / levels, 1)));
            particleAnimationHolder?.SetActive(false);
            if (isLast) yield return new WaitForSeconds(0.25f);
        }

        barFill = to;
        SetProgressTextFromFillAmount(to);
        SetRankAndLevelsBasedOnPoints(ranks, currentRounds);
        isFillAnimationActive = false;
        yield return null;
    }

    /// <summary>Swings between the bar's fill and a random point just short of full, for as long as the bar exists.</summary>
    private IEnumerator LerpBackAndForth()
    {
        float before = barFill;
        float fromValue = before;
        currentValue = before;
        float duration = 0.5f;
        targetValue = NextSwayPeak();
        shouldLerpBar = true;
        shouldLerpUp = true;
        while (true)
        {
            while (lerpTime < duration)
            {
                float t = lerpTime / duration;
                float s = t * t * (3 - 2 * t);
                currentValue = Math.Clamp(fromValue + (targetValue - fromValue) * s, 0, 1);
                lerpTime += Time.deltaTime;
                yield return null;
            }
            currentValue = targetValue;
            shouldLerpUp = !shouldLerpUp;
            targetValue = shouldLerpUp ? NextSwayPeak() : before;
            duration = shouldLerpUp ? 0.5f : 1.0f;
            fromValue = barFill;
            lerpTime = 0;
        }
    }

    private float NextSwayPeak() => SwayPeakMin + (SwayPeakMax - SwayPeakMin) * random.NextSingle();

    private void SetProgressTextFromFillAmount(float fill)
    {
        if (rankProgress == null) return;
        rankProgress.text = (int)MathF.Floor(fill * RankManager.ROUNDS_PER_MINOR_LEVEL) + " / " + RankManager.ROUNDS_PER_MINOR_LEVEL + " \nRounds";
    }

    private void SetRankAndLevelsBasedOnPoints(RankManager ranks, int rounds)
    {
        SetCurrentLevel(ranks.GetLevelIndex(rounds) + 1, ranks.GetRankSprite(ranks.GetRankIndex(rounds)));
        int next = rounds + ranks.GetRoundsToNextLevel(rounds);
        SetNextLevel(ranks.GetLevelIndex(next) + 1, ranks.GetRankSprite(ranks.GetRankIndex(next)));
        rankDisplay?.ShowRankFor(rounds);
    }

    private void SetCurrentLevel(int level, IPicture? picture)
    {
        currentLevel?.SetLevel(level);
        currentLevel?.SetRankSprite(picture);
    }

    private void SetNextLevel(int level, IPicture? picture)
    {
        nextLevel?.SetLevel(level);
        nextLevel?.SetRankSprite(picture);
    }
}
