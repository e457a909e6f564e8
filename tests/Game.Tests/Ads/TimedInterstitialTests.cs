/*
 * Follows the play-time counter frame by frame to see when the notice shows, when the interstitial
 * is asked for and what makes the count start over. One helper steps the game and records a
 * snapshot after each frame; the tests compare those snapshots with the frame numbers of log
 * lines. The shown text is the time left rounded to whole seconds, so 00 is reached with half a
 * second to go, 49.5 s after a start from 50. Frames last 1/60 s, which is how frame differences
 * are turned into seconds.
 */
using FarmCart.Game.Ads;
using FarmCart.Platform.Ads;
using FarmCart.Platform.Core;
using FarmCart.Platform.Ui;

using FarmCart.Game.Scenes;

namespace FarmCart.Game.Tests.Ads;

/// <summary>The interstitial every 50 s of play, its notice over the last 5 s, and how it starts over.</summary>
public class TimedInterstitialTests
{
    /// <summary>
    /// Has to match the test ad's log line exactly, since the tests find the ad's frame by
    /// searching for this text.
    /// </summary>
    static readonly string InterstitialShown = $"Test ad (mobile): interstitial {MenuAds.InterstitialUnits[0]} shown";

    /// <summary>One frame's look at the counter: what the notice says, whether it is up, and the time left.</summary>
    readonly record struct Look(long Frame, string Text, bool Notice, float Remaining);

    /// <summary>
    /// Steps 60 frames a second and reads the counter after each, so 110 s gives 6600 entries and 0
    /// s an empty list.
    /// </summary>
    static List<Look> Watch(AdsRun ads, float seconds)
    {
        var looks = new List<Look>();
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            ads.Frames(1);
            var t = TimeCount.instance!;
            // The frame counter has already moved on when the step returns, so one is taken off to
            // give the frame that was just played, the number log lines carry.
            looks.Add(new(ads.Engine.Time.FrameCount - 1, t.AdTimerText!.GetComponent<Text>()!.Value, t.AdTimerTextBG!.ActiveSelf, t.timeRemaining));
        }
        return looks;
    }

    [Fact]
    public void Online_the_notice_counts_05_to_00_and_the_interstitial_comes_49_and_a_half_seconds_after_each_start()
    {
        using var ads = new AdsRun(alter: AdsRun.Only(interstitial: true)).BootReady().Gameplay();
        // The count begins in the frame after the one that logs the scene load.
        long started = ads.FrameOf("Scene loaded: 2 Gameplay") + 1;
        // 110 s has room for two counts of 49.5 s with the first ad between them.
        var looks = Watch(ads, 110);

        long firstAd = ads.FrameOf(InterstitialShown);
        // Both end frames are included, hence the added one. The band of 0.05 s either way is
        // three frames.
        Assert.InRange((firstAd - started + 1) / 60f, 49.45f, 49.55f);
        var before = looks.Where(l => l.Frame < firstAd).ToList();
        var noticeFrom = before.First(l => l.Notice);
        Assert.InRange(noticeFrom.Remaining, 4.5f, 5.5f);
        Assert.Equal("05", noticeFrom.Text);
        Assert.All(before.Where(l => l.Frame >= noticeFrom.Frame), l => Assert.True(l.Notice));
        // Distinct keeps the order of first appearance. 00 is missing because it is shown only in
        // the frame of the ad, which this list leaves out.
        Assert.Equal(["05", "04", "03", "02", "01"], before.Where(l => l.Notice).Select(l => l.Text).Distinct());
        // the frame that asks for the ad reads 00 and starts the count over at once, notice down
        var asked = looks.Single(l => l.Frame == firstAd);
        Assert.Equal(("00", false, TimeCount.Interval), (asked.Text, asked.Notice, asked.Remaining));
        long closed = ads.FrameOf("HandleInterstitialClosed event received");
        Assert.False(looks.Single(l => l.Frame == closed).Notice);
        // The search starts at the first line logged after the first ad's frame, or it would find
        // the same ad again.
        long secondAd = ads.FrameOf(InterstitialShown, ads.Lines.FindIndex(l => l.Frame > firstAd));
        // The second wait is measured from the closing of the ad, not from its showing, because
        // closing starts the count over.
        Assert.InRange((secondAd - closed) / 60f, 49.45f, 49.55f);
    }

    /// <summary>
    /// 0 is offline from the first frame of play; 40 loses the connection with about 10 s left,
    /// before the notice is due.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(40f)]
    public void Offline_the_count_starts_over_at_the_5_second_mark_without_notice_or_ad(float offlineAfter)
    {
        using var ads = new AdsRun(alter: AdsRun.Only(interstitial: true)).BootReady().Gameplay();
        var looks = Watch(ads, offlineAfter);
        ads.Online = false;
        looks.AddRange(Watch(ads, 100));

        Assert.DoesNotContain(looks, l => l.Notice);
        // 05 is shown down to 4.5 s, so a count that stays above 4.4 started over before 04 could
        // appear.
        Assert.All(looks, l => Assert.True(l.Remaining > 4.4f));
        Assert.Contains(looks, l => l.Text == "05");
        Assert.DoesNotContain(looks, l => l.Text == "04");
        // -1 is the answer for a line that was never logged.
        Assert.Equal(-1, ads.FrameOf(InterstitialShown));
        Assert.Empty(ads.Engine.Ads.Second.Shows);
    }

    [Fact]
    public void A_frozen_game_freezes_the_count_and_asks_for_no_ad()
    {
        using var ads = new AdsRun(alter: AdsRun.Only(interstitial: true)).BootReady().Gameplay();
        // After 47 s about 3 s are left, so the notice is up and the 30 s watched next would be
        // more than enough to reach the ad.
        ads.Seconds(47);
        ads.Engine.Time.Scale = 0;
        var looks = Watch(ads, 30);
        // A single distinct pair means that neither the text nor the time left changed in any of
        // the frames.
        Assert.Single(looks.Select(l => (l.Text, l.Remaining)).Distinct());
        Assert.Equal(-1, ads.FrameOf(InterstitialShown));
    }

    [Fact]
    public void One_long_frame_past_zero_still_brings_the_ad_and_the_count_starts_over()
    {
        using var ads = new AdsRun(alter: AdsRun.Only(interstitial: true)).BootReady().Gameplay();
        var count = TimeCount.instance!;
        // 0.8 s reads 01, and the step of 1.5 s takes it to -0.7 s, which would read below zero.
        count.timeRemaining = 0.8f;
        // from above 0.5 s to below -0.5 s in one frame: the count would never read 00
        ads.Engine.Step(1.5f);
        Assert.Equal(TimeCount.Interval, count.timeRemaining);
        Assert.NotEqual(-1, ads.FrameOf(InterstitialShown));
        Assert.Equal("00", count.AdTimerText!.GetComponent<Text>()!.Value);
        ads.Seconds(30);
        // 30 s of play should bring the count near 20; asking only for less than 30 leaves 10 s
        // for the time the ad was up.
        Assert.True(count.timeRemaining < TimeCount.Interval - 20);
    }

    [Fact]
    public void A_failed_interstitial_load_starts_the_count_over()
    {
        // With the formats switched off, the load requested by hand below is the one that fails,
        // at a moment the test chooses.
        using var ads = new AdsRun(profiles: AdProfileSet.Parse("mobile:nofill"), alter: AdsRun.Only()).BootReady().Gameplay();
        ads.Seconds(20);
        var count = TimeCount.instance!;
        // Proves that the count had run well down, so the high value at the end must come from a
        // restart.
        Assert.True(count.timeRemaining < 31);
        ads.Facade.LoadInterstitial(0);
        ads.UntilLog("HandleInterstitialFailedToLoad event received with message: No fill.");
        Assert.True(count.timeRemaining > TimeCount.Interval - 0.1f);
    }
}
