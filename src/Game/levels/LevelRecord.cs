using System.Numerics;

namespace FarmCart.Game.Levels;

/// <summary>
/// Everything that makes one level, read top to bottom: what the player is told, the clock, the
/// cart and its way across the farm, the gates and how they are counted, the look, the hazards,
/// how the level starts and how it ends. The scene builders and the level scripts read it; the
/// eight records are in <see cref="LevelTable"/>. Ground places are (x, z), x east and z north;
/// headings are degrees clockwise from north (+z), as the cart's yaw.
/// </summary>
public sealed partial record LevelRecord
{
    // ---- what the player is told ----

    public required int Number { get; init; }
    public required string Title { get; init; }
    /// <summary>One sentence of what to do, shown on the mission panel.</summary>
    public required string Task { get; init; }
    /// <summary>The level clock when play begins.</summary>
    public required (float Minutes, float Seconds) Clock { get; init; }
    /// <summary>How the mission panel slides in and out.</summary>
    public MissionSlide Mission { get; init; } = MissionSlide.Usual;

    // ---- the cart and its way ----

    /// <summary><see cref="Carts.Big"/> or <see cref="Carts.Small"/>.</summary>
    public required string Cart { get; init; }
    /// <summary>Waypoints from the start (first) to the goal (last).</summary>
    public required Vector2[] Route { get; init; }
    /// <summary>The checkpoint gates in counting order.</summary>
    public Gate[] Gates { get; init; } = [];
    /// <summary>How the gates are counted; none for a level without gates.</summary>
    public CheckpointRow? Counter { get; init; }
    public required ArrowAim Arrow { get; init; }
    /// <summary>The HUD marker (0 to 3) that points at the goal, if the level has one.</summary>
    public int? HudMarker { get; init; }

    // ---- the look ----

    public required Mood Mood { get; init; }
    public GoalProp GoalProp { get; init; }
    /// <summary>How far right of the last leg the goal prop stands (negative: on the left).</summary>
    public float GoalPropAside { get; init; } = 5.5f;
    /// <summary>The picture on the level's button in the level selection.</summary>
    public required Thumbnail Thumbnail { get; init; }

    // ---- hazards ----

    public Crossing[] Crossings { get; init; } = [];
    /// <summary>The trucks the truck zone sends, in the order they start.</summary>
    public TruckRun[] TruckRuns { get; init; } = [];
    /// <summary>The herd's walk when the sheep zone is reached, if the level has one.</summary>
    public HerdRun? HerdRun { get; init; }
    /// <summary>How the crossings warn: one warning for the trucks and one for the herd, where the level has them.</summary>
    public HazardWarning[] Warnings { get; init; } = [];

    // ---- the big cart's load ----

    /// <summary>Walking out of a loading yard puts a load aboard in this level.</summary>
    public bool YardLoads { get; init; }
    /// <summary>The level starts in a loading yard, and the load is dropped at the goal at this drop point.</summary>
    public string? LoadDrop { get; init; }

    // ---- the start ----

    public LevelStart Preparation { get; init; } = new();
    /// <summary>The driving camera is switched on at the start.</summary>
    public bool MainCameraAtStart { get; init; }
    /// <summary>The toolkit buttons ignore the pointer from the start until play.</summary>
    public bool ToolkitOffAtStart { get; init; }
    /// <summary>A debug line names the level's camera set-up.</summary>
    public bool LogsCamera { get; init; }
    /// <summary>What OK points at the level's cart; null: the camera follows the big cart for colour 8.</summary>
    public Retarget? AtOk { get; init; }
    /// <summary>What the start of play points at the level's cart; null: chosen by the colour (7 or 8).</summary>
    public Retarget? AtPlay { get; init; }
    /// <summary>A debug line says the game was paused in this level.</summary>
    public bool LogsPause { get; init; }

    // ---- the end ----

    /// <summary>What the cart's own goal handler does at the goal; null: nothing.</summary>
    public CartGoal? CartGoal { get; init; }
    public required MachineGoal MachineGoal { get; init; }
    public required ClosingScene Closing { get; init; }
    /// <summary>A stack of crates "Box" stands by the goal, and reaching the goal frees it.</summary>
    public bool GoalCrates { get; init; }
    /// <summary>The cart keeps its walking controls when the level ends.</summary>
    public bool KeepsWalkingAtEnd { get; init; }

    /// <summary>The clock in seconds.</summary>
    public float Seconds => Clock.Minutes * 60 + Clock.Seconds;
    public string GoalName => "Collider" + Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public string RootName => "Level" + Number.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public string[] GateNames => gateNames ??= Gates.Select(g => g.Name).ToArray();
    string[]? gateNames;
}
