namespace Nubo.App.Vantrel;

/// <summary>The levels of captured messages, under the names that a support mail shows.</summary>
public enum LogType
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
