/*
 * Holds a flag and announces each write made through the property, first with the new value, then
 * through the event for that value. Writing the public field directly raises nothing.
 */
namespace Tavrin.Common;

/// <summary>A flag that raises its events at every write, whether or not it changes.</summary>
public sealed class ActivableEmittingEvents : Component, IActivable
{
    public Action<bool>? isActiveUpdated;
    public Action? activated;
    public Action? deactivated;
    public bool isActive;

    public event Action<bool>? IsActiveUpdated { add => isActiveUpdated += value; remove => isActiveUpdated -= value; }

    public event Action? Actived { add => activated += value; remove => activated -= value; }

    public event Action? Deactivated { add => deactivated += value; remove => deactivated -= value; }

    public bool IsActive
    {
        get => isActive;
        set
        {
            // Stored first, so a listener that reads the flag sees the new value.
            isActive = value;
            isActiveUpdated?.Invoke(value);
            (value ? activated : deactivated)?.Invoke();
        }
    }
}
