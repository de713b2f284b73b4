/*
 * Checks that LevelText plays its optional second pulse after the first, and that its title and
 * hard label work without one. Build loads a scene with the title, its label and a hidden hard
 * label, and hands back the host, which each test must dispose of.
 */
using Ravelin.Engine.Core;
using Ravelin.Engine.Testing;
using Ravelin.Engine.Tweening;
using Ravelin.Engine.Widgets;
using Ravelin.Game.board;
using Ravelin.Game.ui;

namespace Ravelin.Tests.Game.board;

public class LevelTextTests
{
    private static (TestHost Host, LevelText Title, GameObject Hard) Build(bool withSecondPulse)
    {
        var host = new TestHost();
        LevelText title = null!;
        GameObject hard = null!;
        host.LoadScene("board", scene =>
        {
            var o = new GameObject("LevelText", scene);
            title = o.AddComponent<LevelText>();
            title.currentLevelText = o.AddComponent<TextLabel>();
            title.tweenPulse = new TweenPulse(o.transform, 1.15f, Ease.easeOutCubic, 0.4f, 0);
            // Otherwise tweenPulse2 stays null, which Pulse has to cope with.
            if (withSecondPulse) title.tweenPulse2 = new TweenPulse(o.transform, 1.1f, Ease.easeOutCubic, 0.4f, 0);
            hard = new GameObject("hard", o);
            hard.SetActive(false);
            title.hardLabel = hard;
        });
        return (host, title, hard);
    }

    [Fact]
    public void Pulse_plays_the_second_pulse_when_the_first_ends()
    {
        var (host, title, _) = Build(withSecondPulse: true);
        // A deconstructed variable cannot be declared with using, so this second name disposes of
        // the host.
        using var _h = host;
        title.Pulse();
        // Each pulse lasts 0.4 seconds: at 0.3 the first is still running, at 0.45 the second has
        // taken over, and at 0.95 both are done.
        host.Advance(0.3);
        Assert.True(title.tweenPulse!.IsPlaying());
        Assert.False(title.tweenPulse2!.IsPlaying());
        host.Advance(0.15);
        Assert.False(title.tweenPulse.IsPlaying());
        Assert.True(title.tweenPulse2.IsPlaying());
        host.Advance(0.5);
        Assert.False(title.tweenPulse2.IsPlaying());
    }

    [Fact]
    public void A_single_pulse_and_the_hard_label_need_nothing_else()
    {
        var (host, title, hard) = Build(withSecondPulse: false);
        using var _h = host;
        title.SetText("ROUND 8");
        title.Pulse();
        host.Advance(0.5);
        // An empty log shows that the missing second pulse caused no complaint.
        Assert.Empty(host.Log.Lines);
        title.ShowHardLabel();
        Assert.True(hard.activeSelf);
        Assert.Equal("ROUND 8", title.currentLevelText!.text);
    }
}
