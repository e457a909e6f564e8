namespace FarmCart.Game.Audio;

/// <summary>
/// Every sound of the game, one line each. A new sound is its line here, its value in
/// <see cref="SoundsLocation"/> and the recipe of its clip (<see cref="Jingles"/>); then
/// <c>SoundsManager.instance.Play_Sound(...)</c> plays it. Cues that do more than play their
/// clip (the music, pause and resume, the level's outcome) say so in <see cref="SoundsManager.Play_Sound"/>.
/// Their sources are made in this order, under the audio manager's object.
/// </summary>
internal static class SoundCues
{
    public static readonly SoundCue[] All =
    [
        new(SoundsLocation.MainMenu, "MainMenuMusic", Tunes.Menu, 0.8f, SoundGroup.Music),
        new(SoundsLocation.GamePlayMusic, "GamePlayMusic", Tunes.Field, 0.7f, SoundGroup.Music),
        new(SoundsLocation.ButtonSound, "ButtonSound", Jingles.Click, 0.8f, SoundGroup.Effects),
        new(SoundsLocation.PlayBtnSoun, "PlayButtonSound", Jingles.PlayButton, 0.85f, SoundGroup.Effects),
        new(SoundsLocation.N_P_BtnSoun, "N_P_ButtonSound", Jingles.NextPrevious, 0.8f, SoundGroup.Effects),
        new(SoundsLocation.LevelComplete, "LevelComplete_DS", Jingles.LevelComplete, 0.9f, SoundGroup.Effects),
        new(SoundsLocation.LevelFail, "LevelFail_DS", Jingles.LevelFail, 0.9f, SoundGroup.Effects),
        new(SoundsLocation.pickup, "PickupSound", Jingles.Pickup, 0.8f, SoundGroup.Effects),
        new(SoundsLocation.LevelButton, "LevelButton", Jingles.LevelButton, 0.85f, SoundGroup.Effects),
        new(SoundsLocation.CowBells, "CowBells", Jingles.CowBells, 0.6f, SoundGroup.Effects, Loop: true),
        new(SoundsLocation.TruckHorn, "TruckHorn", Jingles.TruckHorn, 0.6f, SoundGroup.Effects),
        new(SoundsLocation.HerdBleat, "HerdBleat", Jingles.HerdBleat, 0.8f, SoundGroup.Effects),
    ];

    /// <summary>Birds and a breeze under everything, on their own keep-alive object from the first menu on.</summary>
    public static readonly SoundCue Farmyard = new(null, "FarmyardSound", Jingles.Farmyard, 0.45f, SoundGroup.Effects, Loop: true);
}
