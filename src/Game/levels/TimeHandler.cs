using System.Globalization;
using FarmCart.Game.Core;
using FarmCart.Platform.Core;
using FarmCart.Platform.Sprites2D;
using FarmCart.Platform.Ui;

namespace FarmCart.Game.Levels;

/// <summary>
/// The level clock: counts minutes, seconds and hundredths down on game time, shows minutes:seconds
/// and raises the time-out flag when it has run out.
/// </summary>
public class TimeHandler : Component
{
    public TextMesh2D? timer;

    protected override void Start()
    {
        timer = Find("TimerText")?.GetComponent<TextMesh2D>();
    }

    protected override void Step()
    {
        var gm = GameManager.Instance;
        if (!gm.b_IsTimeEnable || gm.b_IsGameOver) return;

        if (gm.f_Miliseconds <= 0)
        {
            // a clock started with nothing on it is out at once, rather than counting below zero for ever
            if (gm.f_Munites < 1 && gm.f_Seconds <= 0)
            {
                gm.b_IsGameOver = true;
                gm.b_IsTimeEnable = false;
                timer!.Text = Shown(gm.f_Munites, gm.f_Seconds);
                return;
            }
            if (gm.f_Seconds <= 0)
            {
                gm.f_Munites -= 1;
                gm.f_Seconds = 59;
            }
            else
            {
                gm.f_Seconds -= 1;
            }
            gm.f_Miliseconds = 100;
        }

        gm.f_Miliseconds -= 100 * Time.Delta;

        if (gm.f_Munites < 1 && gm.f_Seconds < 1 && gm.f_Miliseconds < 1)
        {
            gm.b_IsGameOver = true;
            gm.b_IsTimeEnable = false;
        }

        timer!.Text = Shown(gm.f_Munites, gm.f_Seconds);
    }

    float shownMinutes = float.NaN, shownSeconds = float.NaN;
    string shownText = "";

    // the clock's text changes once a second: it is looked up only then
    string Shown(float minutes, float seconds)
    {
        if (minutes.Equals(shownMinutes) && seconds.Equals(shownSeconds)) return shownText;
        shownMinutes = minutes;
        shownSeconds = seconds;
        return shownText = Face(minutes, seconds);
    }

    // every face of the first ten minutes, made once, so a running clock takes no memory; the
    // minutes a reward adds beyond them get their row when first shown (a row is only ever
    // written whole, with the same faces, so engines on other threads may share the table)
    static readonly string[]?[] faces = Rows(100, made: 10);

    static string[]?[] Rows(int count, int made)
    {
        var rows = new string[]?[count];
        for (int m = 0; m < made; m++) rows[m] = Row(m);
        return rows;
    }

    static string[] Row(int minutes)
    {
        var row = new string[60];
        for (int s = 0; s < 60; s++) row[s] = Format(minutes, s);
        return row;
    }

    static string Face(float minutes, float seconds)
    {
        int m = (int)minutes, s = (int)seconds;
        if (m != minutes || s != seconds || m < 0 || m >= faces.Length || s < 0 || s >= 60) return Format(minutes, seconds);
        return (faces[m] ??= Row(m))[s];
    }

    /// <summary>"m:ss", as a clock reads: one minute nine seconds is 1:09, the last second 0:00.</summary>
    public static string Format(float minutes, float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", minutes, seconds);
}
