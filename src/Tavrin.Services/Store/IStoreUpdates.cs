namespace Tavrin.Services;

/// <summary>The store's in-app update service. A failure is an error code, never an exception.</summary>
public interface IStoreUpdates
{
    Task<(UpdateInfo? Info, UpdateError Error)> GetUpdateInfo();

    /// <summary>Ends when the download does. An immediate update that succeeds restarts the application instead.</summary>
    Task<(UpdateStatus Status, UpdateError Error)> StartUpdate(UpdateInfo info, UpdateKind kind);

    /// <summary>
    /// Installs a downloaded flexible update, which restarts the application; the task ends only if it does not.
    /// </summary>
    Task<UpdateError> CompleteUpdate();
}
