/*
 * Lists the horizontal alignments a Text can take; Text starts at Center.
 */
namespace FarmCart.Platform.Ui;

public enum TextAlign { Left, Center, Right }
