using FarmCart.Platform.Audio;

namespace FarmCart.Game.Audio;

/// <summary>
/// Every clip of the game, made once per process on first use (the music takes a moment to
/// render) and shared by every scene that asks, since clips never change once made.
/// </summary>
internal sealed class SoundBank
{
    static readonly Lazy<SoundBank> shared = new(() => new SoundBank(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static SoundBank Shared => shared.Value;

    SoundBank()
    {
        // the two loops are the slow part; render them side by side
        var menu = Task.Run(Tunes.Menu);
        var field = Task.Run(Tunes.Field);
        Click = Jingles.Click();
        Play = Jingles.PlayButton();
        NextPrevious = Jingles.NextPrevious();
        LevelComplete = Jingles.LevelComplete();
        LevelFail = Jingles.LevelFail();
        Pickup = Jingles.Pickup();
        LevelButton = Jingles.LevelButton();
        CowBells = Jingles.CowBells();
        Farmyard = Jingles.Farmyard();
        MenuMusic = menu.Result;
        GameplayMusic = field.Result;
    }

    public AudioClip MenuMusic { get; }
    public AudioClip GameplayMusic { get; }
    public AudioClip Click { get; }
    public AudioClip Play { get; }
    public AudioClip NextPrevious { get; }
    public AudioClip LevelComplete { get; }
    public AudioClip LevelFail { get; }
    public AudioClip Pickup { get; }
    public AudioClip LevelButton { get; }
    public AudioClip CowBells { get; }
    public AudioClip Farmyard { get; }
}
