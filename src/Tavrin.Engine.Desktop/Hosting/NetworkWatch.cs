using System.Net.NetworkInformation;

namespace Tavrin.Engine.Desktop;

/// <summary>Whether some network interface is up, kept by the system's notices of change, so that a read costs nothing.</summary>
/// <remarks>Listing the interfaces allocates tens of kilobytes, so it happens once here and then only on the notices' thread.</remarks>
internal sealed class NetworkWatch : IDisposable
{
    private volatile bool isAvailable;

    public NetworkWatch()
    {
        NetworkChange.NetworkAvailabilityChanged += OnAvailabilityChanged;
        isAvailable = NetworkInterface.GetIsNetworkAvailable();
    }

    public bool IsAvailable => isAvailable;

    public void Dispose() => NetworkChange.NetworkAvailabilityChanged -= OnAvailabilityChanged;

    private void OnAvailabilityChanged(object? sender, NetworkAvailabilityEventArgs change) => isAvailable = change.IsAvailable;
}
