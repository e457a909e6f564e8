namespace FarmCart.RealPlay;

/// <summary>
/// One recording of real play: how the game starts, what the person does, and what the run
/// must have come to (a log line) for the recording to be what its name says.
/// </summary>
internal sealed record Session(string Name, int Level, string Expect, params Move[] Moves)
{
    public static IReadOnlyList<Session> All { get; } = Build();

    static List<Session> Build()
    {
        var all = new List<Session>();
        for (int level = 1; level <= FarmCart.Game.Levels.LevelTable.Count; level++)
            all.Add(new($"win-level-{level}", level, $"Level complete: {level}", new Click("okbtn"), new Drive(Careful: true)));
        // walking on whatever comes: the first hazard of level 1 is a truck, of level 4 the herd
        all.Add(new("loss-truck", 1, "Game over: 1", new Click("okbtn"), new Drive(Careful: false)));
        all.Add(new("loss-herd", 4, "Game over: 4", new Click("okbtn"), new Drive(Careful: false)));
        all.Add(new("pause-replay-menu", 1, "Scene loaded: 0",
            new Click("okbtn"), new Walk(90), new Click("PauseBtnUp"), new Click("ReplayBtnUp"), new WaitLog("Scene loaded: 2"),
            new Click("okbtn"), new Walk(60), new Click("PauseBtnUp"), new Click("MenuBtnUp"), new WaitLog("Scene loaded: 0")));
        all.Add(new("ad-watched", 1, "closed, watched",
            new Click("okbtn"), new Walk(60), new Click("WatchVideo"), new Click("WatchVideo_yes"), new CloseAd(Watch: true), new Idle(90)));
        all.Add(new("ad-skipped", 1, "closed, skipped",
            new Click("okbtn"), new Walk(60), new Click("WatchVideo"), new Click("WatchVideo_yes"), new CloseAd(Watch: false), new Idle(90)));
        return all;
    }
}
