using FarmCart.Game.Frontend;

namespace FarmCart.Game.Audio;

/// <summary>The sound cues: the twelve of the menus and the field, then the crossings' two warnings.</summary>
public enum SoundsLocation
{
    MainMenu = 0,
    GamePlayMusic = 1,
    Pause = 2,
    LevelComplete = 3,
    LevelFail = 4,
    pickup = 5,
    ButtonSound = 6,
    PlayBtnSoun = 7,
    N_P_BtnSoun = 8,
    Resume = 9,
    LevelButton = 10,
    CowBells = 11,
    TruckHorn = 12,
    HerdBleat = 13,
}
