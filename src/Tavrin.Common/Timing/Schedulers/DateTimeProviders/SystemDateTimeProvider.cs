namespace Tavrin.Common;

/// <summary>The device's own clock.</summary>
[CreationMenu("Tavrin/DateTimeProvider/SystemDateTimeProvider")]
public sealed class SystemDateTimeProvider : DateTimeProvider
{
    private static SystemDateTimeProvider? _instance;

    /// <summary>The one that was enabled last, else the shipped sheet, else a new one, which is not yet initialised.</summary>
    public static SystemDateTimeProvider Instance => _instance.IsAlive
        ? _instance!
        : _instance = AssetLibrary.Load<SystemDateTimeProvider>(nameof(SystemDateTimeProvider)) ?? new() { IsEnabled = true };

    protected override void InternalOnEnable() => _instance = this;

    protected override Task InternalInitialize() => Task.CompletedTask;

    protected override void InternalGetNow(out DateTime dateTime) => dateTime = Clock.UtcNow.UtcDateTime;
}
