/*
 * Tells, for each ClickableButton, which kind of press it takes.
 */
namespace FarmCart.Platform.Ui;

public enum ClickKind { Click, Hold, Toggle }
