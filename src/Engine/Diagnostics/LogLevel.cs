/*
 * Tells the sink how severe a message is, rising with the number.
 */
namespace Engine.Diagnostics;

public enum LogLevel
{
    Info = 0,
    Warning = 1,
    Error = 2,
}
