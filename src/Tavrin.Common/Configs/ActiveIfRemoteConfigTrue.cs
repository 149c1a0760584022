namespace Tavrin.Common;

/// <summary>Shows or hides its node by a remote boolean, once, at its start.</summary>
public sealed class ActiveIfRemoteConfigTrue : SceneScript
{
    public string remoteConfigKey = "";

    protected override void OnStart() => Node.IsActive = RemoteConfigManager.GetBool(remoteConfigKey);
}
