namespace FarmCart.Platform.Core;

/// <summary>
/// How much a log line matters to the person at the console. Debug lines (per-frame figures, the
/// workings of the engine) go to the log file and to memory, and to the console only when asked
/// for (--verbose); information goes to standard output; warnings and errors to standard error.
/// </summary>
public enum LogLevel { Debug, Error, Info, Warning }
