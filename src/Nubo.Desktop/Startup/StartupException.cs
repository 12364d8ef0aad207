namespace Nubo.Desktop;

/// <summary>A reason not to start that the user can put right. The message is all that they are shown.</summary>
sealed class StartupException(string message) : Exception(message);
