using FarmCart.Platform.Audio;

namespace FarmCart.Game.Audio;

/// <summary>
/// Every clip of the game, made once per process on first use and shared by every scene that
/// asks, since clips never change once made. The two music loops are made only when first
/// heard (they take a moment, and a run nobody hears never needs them).
/// </summary>
internal sealed class SoundBank
{
    static readonly Lazy<SoundBank> shared = new(() => new SoundBank(), LazyThreadSafetyMode.ExecutionAndPublication);

    public static SoundBank Shared => shared.Value;

    SoundBank()
    {
        Click = Jingles.Click();
        Play = Jingles.PlayButton();
        NextPrevious = Jingles.NextPrevious();
        LevelComplete = Jingles.LevelComplete();
        LevelFail = Jingles.LevelFail();
        Pickup = Jingles.Pickup();
        LevelButton = Jingles.LevelButton();
        CowBells = Jingles.CowBells();
        Farmyard = Jingles.Farmyard();
        MenuMusic = Tunes.Menu();
        GameplayMusic = Tunes.Field();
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
