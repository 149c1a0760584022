namespace Tavrin.Services;

/// <summary>How far an update has come. The names reach analytics.</summary>
public enum UpdateStatus
{
    Unknown,
    Pending,
    Downloading,
    Downloaded,
    Installing,
    Installed,
    Failed,
    Canceled,
}
