namespace FarmCart.Platform.Core;

public enum LogLevel { Debug, Error }
