namespace Tavrin.Services;

/// <summary>A settings file cannot be used. The message is one line, fit to show as it is.</summary>
public sealed class SettingsException(string message, Exception cause) : Exception(message.ReplaceLineEndings(" "), cause);
