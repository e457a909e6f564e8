using FarmCart.Platform.Core;

namespace FarmCart.Game.Core;

/// <summary>
/// The game state every scene shares: the player's choices, the run state of the level being
/// played and the gameplay objects looked up at each level start. Created on first use, kept
/// for the life of the process.
/// </summary>
public sealed class GameManager
{
    public static GameManager? instance;

    public static GameManager Instance => instance ??= new GameManager();

    public bool hurryup = false;
    public bool b_IsFirstTime = false;
    public bool b_HeadLightStatus = false;
    public bool b_GearBoxFlag1 = false;
    public bool b_GearBoxFlag2 = false;
    public bool b_IsDialogOpened = false;
    public bool b_IsMenuDialogOpened = false;
    public bool b_IsTimeEnable = false;
    public bool b_IsGameOver = false;
    public bool b_IsDialogEnabled = false;
    public bool firsttimetag = true;
    public bool showtag = true;
    public bool time = true;
    public bool check = false;
    public int i_AcceleratorValue = 0;
    public int i_CurrentLevel = 1;
    public int i_GameMode = 1;
    public bool ARROW = false;
    public float f_Munites = 0;
    public float f_Seconds = 0;
    public float f_Miliseconds = 0;
    public int i = 1;
    public SceneObject? go_SpeedText;
    public SceneObject? go_Level1, go_Level2, go_Level3, go_Level4, go_Level5, go_Level6, go_Level7, go_Level8, go_Level9, go_Level10;
    public SceneObject? go_Mission;
    public SceneObject? go_MissionImage;
    public SceneObject? go_MainCamera;
    public SceneObject? go_Timer;
    public SceneObject? charCamera;
    public SceneObject? go_Level1Camera, go_Level2Camera, go_Level3Camera, go_Level4Camera, go_Level5Camera,
        go_Level6Camera, go_Level7Camera, go_Level8Camera, go_Level9Camera, go_Level10Camera;
    public SceneObject? go_PleskCamera;
    public int bus_Number = 0;
    public int current_Color = 1;
    public float f_Timer = 0;

    GameManager() { }

    /// <summary>
    /// The field that holds a level's root: <c>go_Level1</c> … <c>go_Level10</c> by their own names,
    /// which the level scripts read; a level past ten has no field of its own and is kept beside them.
    /// </summary>
    public ref SceneObject? LevelRootField(int level)
    {
        switch (level)
        {
            case 1: return ref go_Level1;
            case 2: return ref go_Level2;
            case 3: return ref go_Level3;
            case 4: return ref go_Level4;
            case 5: return ref go_Level5;
            case 6: return ref go_Level6;
            case 7: return ref go_Level7;
            case 8: return ref go_Level8;
            case 9: return ref go_Level9;
            case 10: return ref go_Level10;
        }
        return ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(laterLevelRoots, level, out _);
    }

    readonly Dictionary<int, SceneObject?> laterLevelRoots = [];
}
