namespace Tavrin.Engine.Desktop;

/// <summary>The system lacks something that the host needs. The message is one line, written for the player.</summary>
public sealed class HostStartException(string message) : Exception(message);
