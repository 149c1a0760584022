namespace Tavrin.Common;

/// <summary>Told after the handler has fitted its camera to the safe zone again.</summary>
public delegate void SafeZoneHandlerEventHandler(SafeZoneHandler handler);
