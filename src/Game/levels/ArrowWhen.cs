namespace FarmCart.Game.Levels;

/// <summary>When the guidance arrow turns towards its target.</summary>
public enum ArrowWhen
{
    /// <summary>Through all of play.</summary>
    Always,
    /// <summary>Until the game's "ARROW" flag is raised.</summary>
    UntilArrowFlag,
    /// <summary>Only while the game's counter "i" is 1.</summary>
    WhileIIsOne,
}
